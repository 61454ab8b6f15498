using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// The ambulance wing of the capital's first station in the running game: its lesson starts once the player can pay
/// for it and is played by tapping only where its arrow points; the wing is built on its timer, finished with gems and
/// completed in its unlock panel; then its paramedics and ambulance answer medical calls for pay, and all of it stays
/// after a restart.
/// </summary>
public sealed class ComplexScenarios : IDisposable
{
    private static readonly CityConfig _cities = CityConfig.Shipped();

    private static double CapitalPrice => _cities.GetSettings(CityId.CapitalCity).Cost;
    private readonly GameDriver _game = new(seed: 31);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private Scope Capital => _game.Host.SceneScope(_cities.GetSettings(CityId.CapitalCity).SceneIndex)!;

    private IFireStationModel Station => Capital.Resolve<IFireStationModels>().GetFireStation(1);

    private IAreaComplexModel Complex => Station.AreaComplexModelPool.GetComplex(AreaComplexType.AmbulanceComplex);

    private FireStationView StationView => Capital.Resolve<IFireStationViewPool>().GetFireStationViewById(1);

    private UnlockableAreaPanelView UnlockPanel => GameRoot.Resolve<UnlockableAreaPanelView>();

    private ITutorialPersistence Lesson => Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.UnlockAmbulanceComplexTutorial];

    private double Cash
    {
        get => Capital.Resolve<ICashPersistence>().Cash.Value;
        set => Capital.Resolve<ICashPersistence>().Cash.Value = value;
    }

    private bool SettledIn(CityId city) =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value
        && !_game.Host.Engine.Scenes.IsBusy
        && _game.Host.Engine.Tree.ActiveScene?.Index == _cities.GetSettings(city).SceneIndex;

    [Fact]
    public void The_lesson_leads_to_the_wing_which_is_built_skipped_and_completed_and_then_answers_medical_calls_for_good()
    {
        ReachCapital();
        var price = Complex.UnlockCost.Value;
        var site = StationView.GetAreaComplexView(AreaComplexType.AmbulanceComplex).FirstOrDefault()!;
        Assert.NotNull(site);
        Assert.True(site.Visible);
        Assert.False(StationView.GetAreaView(AreaType.MedicalGarage).Visible);

        // Short of the price the site's marker is dull, its text red, and the lesson waits.
        Assert.True(Cash < price);
        Assert.True(site.ShowsCannotPay);
        Assert.Contains("<color=#", site.UnlockLabel.Text, StringComparison.Ordinal);
        var red = site.UnlockLabel.Text;
        _game.Frames(30);
        Assert.Null(Arrow());
        Assert.DoesNotContain(TutorialType.UnlockAmbulanceComplexTutorial, ActiveTutorials);

        // With the price in hand the marker turns, the text turns green, and the arrow points at the site.
        Cash = price + 5_000;
        _game.Frames(5);
        Assert.True(site.ShowsCanPay);
        Assert.NotEqual(red, site.UnlockLabel.Text);
        Assert.Contains(TutorialType.UnlockAmbulanceComplexTutorial, ActiveTutorials);
        Assert.NotNull(Arrow());

        // Spending the cash elsewhere hides the arrow without ending the step; earning it back shows it again.
        Cash = 100;
        _game.Frames(2);
        Assert.Null(Arrow());
        Cash = price + 5_000;
        _game.Frames(2);
        TapArrowInTheCity();
        Assert.True(UnlockPanel.IsShown);
        Assert.Equal("Ambulance wing", UnlockPanel.Dialog.TitleLabel.Text);
        _game.RunUntil(() => Arrow()?.Tracked == UnlockPanel.UnlockButton, what: "pointing at the unlock button");

        // Closing the panel instead begins the lesson again at the site.
        _game.Click(UnlockPanel.Dialog.CloseButton);
        _game.RunUntil(() => Arrow() is { Tracked: null }, what: "pointing at the site again");
        TapArrowInTheCity();
        _game.RunUntil(() => Arrow()?.Tracked == UnlockPanel.UnlockButton, what: "pointing at the unlock button");
        _game.Click(Arrow()!.Tracked!);
        Assert.Equal(AreaUnlockState.Unlocking, Complex.UnlockState.Value);
        Assert.Equal(5_000, Cash);
        _game.Frames(3);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.Null(Arrow());
        Assert.DoesNotContain(TutorialType.UnlockAmbulanceComplexTutorial, ActiveTutorials);

        // While it is built the marker is gone and a card floats over the site with the time left.
        _game.Click(UnlockPanel.Dialog.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.False(site.ShowsCanPay || site.ShowsCannotPay);
        var card = Capital.Resolve<AreaComplexControllerInitializer>().Controllers.Single(c => c.Complex == Complex).ProgressView!;
        Assert.True(card.Visible);
        Assert.Equal("Ambulance wing", card.NameLabel.Text);
        Assert.InRange(card.Progress, 0.05f, 0.5f);
        // The card fits its three lines, however little room the world layer gives it.
        Assert.InRange(card.Button.Content.Children[0].CanvasBounds.Height, 100, 260);

        // A tap on the card opens the panel again; gems end the timer, and the wing is completed there.
        Savegame.Resolve<IGemsPersistence>().Gems.Value = 500;
        _game.Click(card.Button);
        Assert.True(UnlockPanel.IsShown);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(UnlockPanel.InstantSkipButton);
        Assert.Equal(AreaUnlockState.UnlockFinished, Complex.UnlockState.Value);
        Assert.Equal("Done!", card.TimeLabel.Text);
        _game.Click("Complete");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUnlockState.Unlocked, Complex.UnlockState.Value);
        Assert.False(UnlockPanel.IsShown);
        Assert.True(site.IsDestroyed);
        Assert.Null(card.Root.Parent);
        Assert.True(StationView.GetAreaView(AreaType.MedicalGarage).Visible);
        Assert.True(StationView.GetAreaView(AreaType.MedicalEquipment).Visible);

        // The wing's crew came with it; an ambulance and a medical locker bought in its rooms put it to work.
        Assert.Equal(3, Station.StaffHiringModelPool.GetModel(AreaType.MedicalGarage).HiredAmount.Value);
        Cash = 20_000;
        Buy(AreaType.MedicalGarage, 171);
        Buy(AreaType.MedicalEquipment, 161);
        var paid = 0;
        var calls = Station.IncidentModelPool.GetIncidents(IncidentType.Medical);
        using var watch = calls.ObserveAdd().Subscribe(e => e.Value.OnCompleted.Subscribe(_ => paid++));
        var before = Cash;
        _game.RunUntil(() => paid > 0, maxFrames: 60 * 180, what: "a medical call paid");
        Assert.True(Cash > before - 1_000, $"cash went from {before} to {Cash}");

        _game.Restart();
        _game.RunUntil(() => SettledIn(CityId.CapitalCity), what: "back in the capital");
        _game.Frames(5);
        Assert.Equal(AreaUnlockState.Unlocked, Complex.UnlockState.Value);
        Assert.True(StationView.GetAreaComplexView(AreaComplexType.AmbulanceComplex).IsNotPresent);
        Assert.True(StationView.GetAreaView(AreaType.MedicalGarage).Visible);
        Assert.Equal(1, Item(AreaType.MedicalGarage, 171).LevelModel.Level.Value);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.Null(Arrow());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Another_panel_does_not_move_the_lesson_on_and_a_wing_opened_without_it_marks_it_done_at_the_next_start()
    {
        ReachCapital();
        var lesson = Capital.Resolve<Game.Tutorial.Lessons.UnlockComplex.UnlockAmbulanceComplexTutorialModel>().Model.State;
        Cash = Complex.UnlockCost.Value;
        _game.Frames(5);
        var pointing = lesson.StepIndex.Value;
        Assert.NotNull(Arrow());

        // A panel for the next station, as a task opens it, leaves the lesson pointing at the wing.
        Capital.Resolve<IUnlockableAreaPanelModel>().OpenPanelForFireStation(2);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(UnlockPanel.IsShown);
        Assert.Equal(pointing, lesson.StepIndex.Value);
        _game.Click(UnlockPanel.Dialog.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(pointing, lesson.StepIndex.Value);

        // Opened some other way and the lesson left undone, the next start marks it done and shows nothing.
        Complex.StartUnlocking();
        Complex.SetUnlockFinished();
        Complex.SetUnlocked();
        _game.Frames(5);
        Lesson.IsCompleted.Value = false;
        _game.Restart();
        _game.RunUntil(() => SettledIn(CityId.CapitalCity), what: "back in the capital");
        _game.Frames(5);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.Null(Arrow());
        _game.AssertNoUnexpectedErrors();
    }

    private IEnumerable<TutorialType> ActiveTutorials => Capital.Resolve<ITutorialStateModel>().ActiveTutorials;

    // The introduction is behind the player: they have played the first city far enough to buy the capital.
    private void ReachCapital()
    {
        _game.RunUntil(() => SettledIn(CityId.IdleCity), what: "in the first city");
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
        Savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash.Value = CapitalPrice + 500_000;
        _game.Click("Cities");
        _game.Frames(30);
        var level = _game.Host.SceneScope(_cities.GetSettings(CityId.IdleCity).SceneIndex)!;
        _game.Click(level.Resolve<ICitySelectionOptionViewPool>().GetView(CityId.CapitalCity)!.UnlockButton);
        _game.RunUntil(() => SettledIn(CityId.CapitalCity), what: "in the capital");
        _game.Frames(30);
        _game.Host.Input.Back();
        _game.Frames(30);
    }

    /// <summary>The lesson's arrow while it shows.</summary>
    private TutorialArrowView? Arrow() => _game.Interface.ShownElements().OfType<TutorialArrowView>().FirstOrDefault();

    /// <summary>Taps the city where the arrow points: a press and a release on the point under its dot.</summary>
    private void TapArrowInTheCity()
    {
        var arrow = Arrow() ?? throw new DriverException("No arrow shows");
        Assert.Null(arrow.Tracked);
        var at = _game.Interface.ToPixels(arrow.Container.CanvasBounds.Center);
        _game.Host.Input.PointerDown(0, at);
        _game.Frames(2);
        _game.Host.Input.PointerUp(0, at);
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    private void Buy(AreaType area, int itemId)
    {
        // The player brings the room into view first, as a drag would.
        var room = StationView.GetAreaView(area).Layout.ClickCollider.WorldBox.Center;
        Capital.Resolve<IGameCameraController>().FocusOn(room, 1, CameraZoomLevel.Default);
        _game.Advance(TimeSpan.FromSeconds(2));
        var (at, _) = _game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(room);
        _game.Host.Input.PointerDown(0, at);
        _game.Frames(2);
        _game.Host.Input.PointerUp(0, at);
        _game.Advance(TimeSpan.FromSeconds(1));
        var panel = GameRoot.Resolve<AreaInfoPanelView>();
        Assert.True(panel.IsShown);
        _game.Click(Capital.Resolve<AreaInfoPanelController>().GetViewByItemId(itemId).First().Tile);
        _game.Click(panel.UpgradeTab.SelectedItemView.Button);
        Assert.Equal(1, Item(area, itemId).LevelModel.Level.Value);
        _game.Click(panel.Sheet.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    private Game.FireStation.Items.IUpgradeableItem Item(AreaType area, int itemId) =>
        Station.UpgradeableItemPool.GetUpgradeableItems(area).Single(i => i.ItemId == itemId);
}
