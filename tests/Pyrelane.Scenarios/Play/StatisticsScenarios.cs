/*
 * Drives a running game and checks the statistics panel and the street events against the models
 * behind them. A test runs the game until the city stands, resolves views from the game root's
 * scope and models from the city level's scope, acts by clicks or by calls on the models, and lets
 * game time pass before it looks. Three tests share the driver field and ReachCity; the other two
 * build their own driver because they need other start options. Their last step asserts that no
 * unexpected error was raised.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Play;

/// <summary>The statistics over a running city, opened from the HUD's bubble, and the street events of its streets.</summary>
public sealed class StatisticsScenarios : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for a test, so tests share no game state; Dispose
    /// ends this driver after the test. The fixed seed keeps the driver's starting point the same
    /// from run to run.
    /// </summary>
    private readonly GameDriver _game = new(seed: 11);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Waits for both conditions, since being in the city is not enough while scenes are still
    /// busy. Call it before resolving anything from the city's scope.
    /// </summary>
    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    [Fact]
    public void The_bubble_opens_the_statistics_and_the_close_button_closes_them()
    {
        ReachCity();
        var root = _game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var bubble = root.Resolve<StatisticsBubbleView>();
        Assert.True(bubble.IsShown);

        // A lesson lifts the bubble over its cover where it stands, and puts it back into the column.
        var place = bubble.CanvasBounds;
        bubble.SortingLayerId = Engine.Interface.UiLayer.AboveTutorial;
        _game.Frames();
        Assert.Equal(place, bubble.CanvasBounds);
        bubble.ResetSortingLayerId();
        _game.Frames();
        Assert.Equal(place, bubble.CanvasBounds);
        Assert.Same(root.Resolve<Game.Presentation.Hud.HudView>().BubbleGroup, bubble.Parent);

        _game.Click("Stats");
        _game.Advance(TimeSpan.FromSeconds(1));
        var panel = root.Resolve<StatisticsPanelView>();
        Assert.True(panel.IsShown);
        Assert.Contains("Statistics", _game.VisibleTexts());
        // This driver is made without debugBuild, so the button must stay hidden; the last test
        // covers the build that has it.
        Assert.False(panel.DebugStatsButton.IsShown);

        // A locked station's tab answers a click by saying how the station is had, and what it still needs: its price
        // and how much of it the city has saved.
        var locked = _game.Interface.ShownElements().OfType<StatisticsPanelTabButtonView>().First(t => t.LockIcon.IsShown);
        _game.Click(locked.Button);
        _game.Advance(TimeSpan.FromSeconds(0.5));
        var city = _game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var price = city.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(2).FireStationUnlockModel.UnlockCost.Value;
        // The saved amount is capped at the price: with a price of 1000, cash of 300 gives 300 and
        // cash of 4000 gives 1000. The expected text then goes through the same formatter for both
        // numbers.
        var saved = Math.Min(price, city.Resolve<Game.Currencies.ICashPersistence>().Cash.Value);
        var banner = Assert.Single(_game.VisibleTexts(), t => t.StartsWith("Riverside Station is still locked", StringComparison.Ordinal));
        Assert.Contains($"costs {Game.Shell.Text.NumberFormatter.MinifyFormat(price)}, {Game.Shell.Text.NumberFormatter.MinifyFormat(saved)} of it saved", banner, StringComparison.Ordinal);

        _game.Click(panel.TutorialAnchorCloseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(panel.IsShown);
        // Closing the panel must leave the city scene loaded beneath it.
        Assert.NotNull(_game.Host.SceneScope(CityConfig.LevelScene(0)));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Each_stations_tab_names_it_as_the_build_dialog_does_and_in_full_once_chosen()
    {
        ReachCity();
        var city = _game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var unlock = city.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        // The cash is set to the exact price before the unlock starts. The three calls that follow
        // take the station through its unlocking on the model, so the test need not sit through
        // the building time.
        city.Resolve<Game.Currencies.ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        _game.Advance(TimeSpan.FromSeconds(2));

        _game.Click("Stats");
        _game.Advance(TimeSpan.FromSeconds(1));
        // A local function and not a stored array, because the labels must be read again after the
        // click. Tabs whose label is hidden, such as a locked one's, drop out of the list.
        string[] Tabs() =>
            [.. _game.Interface.ShownElements().OfType<StatisticsPanelTabButtonView>().Where(t => t.Label.IsShown).Select(t => t.Label.Text)];
        // The panel opens on the first station, so that tab has the full name and the other the
        // short one. Choosing the second swaps the forms, which the later check expects.
        Assert.Equal(["Main Street Station", "Riverside"], Tabs());

        _game.Click("Riverside");
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal(["Main Street", "Riverside Station"], Tabs());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_rooms_wages_count_only_the_staff_that_can_work_as_the_hiring_pays_them()
    {
        ReachCity();
        var city = _game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var second = city.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(2);
        var unlock = second.FireStationUnlockModel;
        city.Resolve<Game.Currencies.ICashPersistence>().Cash.Value = unlock.UnlockCost.Value + 5_000;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        _game.Advance(TimeSpan.FromSeconds(2));

        _game.Click("Stats");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Riverside");
        _game.Advance(TimeSpan.FromSeconds(0.5));
        // Collects the labels afresh on each call: area rows that show wages, then the income
        // line. Here that makes three: lobby, garage and the station's total.
        Engine.Interface.Elements.Label[] WagesLabels() =>
        [
            .. _game.Interface.ShownElements().OfType<AreaStatisticsView>().Where(static r => r.StaffWages.IsShown).Select(static r => r.StaffWages),
            .. _game.Interface.ShownElements().OfType<IncomeStatisticsView>().Select(static r => r.Wages),
        ];
        string[] Shown() => [.. WagesLabels().Select(static l => l.Text)];
        // Built by the game's own formatter and localization, so the test compares with the text
        // for nought without spelling it out.
        var nothing = Game.Presentation.Localization.ParamLocalization.XPerMinute(Game.Shell.Text.NumberFormatter.MinifyFormat(0));

        // The new station's operator and crew are hired but have no phone or truck yet: no room pays them.
        var rooms = new[] { Game.FireStation.AreaType.Lobby, Game.FireStation.AreaType.Garage }.Select(second.StaffHiringModelPool.GetModel).ToList();
        // Staff above zero with wages at zero shows that the nought comes from people who cannot
        // work yet, not from empty rooms.
        Assert.All(rooms, static h => Assert.True(h.HiredAmount.Value > 0 && h.TotalWages.Value == 0));
        var shown = Shown();
        Assert.Equal(3, shown.Length);
        Assert.All(shown, t => Assert.EndsWith(nothing, t, StringComparison.Ordinal));

        // Its phone comes: the operator has a seat, but with no locker and no truck the station cannot see a call
        // through, so nobody is paid yet and every row still shows a plain nought.
        second.UpgradeableItemPool.GetAllUpgradeableItems().Single(static i => i.ItemId == 201).UpgradeModel.Upgrade();
        _game.Frames(3);
        Assert.False(second.CashFlowProvider.WagesModel.IsPaying.Value);
        // Stricter than the check before: the whole text must equal the plain nought, with no
        // minus before it, and the colour must be the one for ordinary figures.
        Assert.All(WagesLabels(), l => Assert.True(l.Text == nothing && l.Style.Color == Art.Kit.TextLooks.Figure.Color, l.Text));

        // The locker, the truck, a table and a toilet come: the station can work, and the lobby's and the garage's rows
        // and the station's line say what the hiring pays, as a cost.
        foreach (var item in second.UpgradeableItemPool.GetAllUpgradeableItems().Where(static i => i.ItemId is 211 or 221 or 231 or 241).ToList())
            item.UpgradeModel.Upgrade();
        _game.Frames(3);
        Assert.True(second.CashFlowProvider.WagesModel.IsPaying.Value);
        var labels = WagesLabels();
        Assert.Equal(3, labels.Length);
        Assert.All(labels, static l => Assert.True(l.Text.StartsWith("- ", StringComparison.Ordinal) && l.Style.Color == Art.Kit.TextLooks.Loss.Color, l.Text));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Street_events_wait_for_the_introduction_then_the_nearest_comes_up_and_a_tap_resolves_it_once()
    {
        using var game = new GameDriver(seed: 11, pastIntroduction: false);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var city = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var spots = city.Resolve<StreetEventsScene>().Views;
        var pool = city.Resolve<IClickableEventModelPool>();
        // Nearly twice the 21 seconds that bring an event up after the skip below, so the quiet
        // here is down to the introduction and not to a short wait.
        game.Advance(TimeSpan.FromSeconds(40));
        Assert.All(pool.Models, m => Assert.Equal(ClickableEventState.Inactive, m.State.Value));

        // As the developer console's skip does: the chief's words go with the lesson.
        city.Resolve<Game.Tutorial.Interface.ITutorialDialogController>().Hide();
        city.Resolve<Game.Tutorial.Introduction.ICheatIntroductionTutorialModel>().SkipTutorial();
        game.Frames(2);
        Assert.True(city.Resolve<ITutorialPoolPersistence>()[TutorialType.IntroductionTutorial].IsCompleted.Value);
        game.Advance(TimeSpan.FromSeconds(21));
        // Read after the wait, so that distances are taken from where the camera looks when the
        // event is already up.
        var centre = city.Resolve<IGameCameraWorldPositionProvider>().GetScreenCenterFloorPosition();
        var nearest = pool.Models.OrderBy(m => System.Numerics.Vector3.Distance(m.Position, centre)).First();
        Assert.Equal(ClickableEventState.Active, nearest.State.Value);
        Assert.Single(pool.Models, m => m.State.Value == ClickableEventState.Active);

        // View and model are paired by exactly equal positions; Single throws if no view or more
        // than one matches.
        var view = spots.Single(v => v.Position == nearest.Position);
        var payments = new List<double>();
        // Subscribed before the tap, as a payment made during the click would otherwise be missed.
        using var paid = nearest.OnCashRewarded.Subscribe(payments.Add);
        game.Click(view.BubbleButton);
        Assert.Equal(ClickableEventState.Resolving, nearest.State.Value);
        Assert.False(view.Bubble.IsShown);
        // The bubble is hidden by now, so the driver refuses the second click with an exception,
        // and the list must still hold one payment.
        Assert.Throws<DriverException>(() => game.Click(view.BubbleButton));
        Assert.Single(payments);

        // Long enough for the resolving to run out, after which the event goes back to Inactive.
        game.Advance(TimeSpan.FromSeconds(6));
        Assert.Equal(ClickableEventState.Inactive, nearest.State.Value);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_developers_build_opens_the_cash_flow_details_over_the_statistics()
    {
        // Needs its own driver, as the button for the cash-flow details is hidden without
        // debugBuild.
        using var game = new GameDriver(seed: 12, debugBuild: true);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        game.Click("Stats");
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click("Cash-flow details");
        game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(root.Resolve<Game.Economy.Statistics.Debug.DebugStatsPanelView>().IsShown);
        // The details open on top and do not replace the statistics, so both must count as shown.
        Assert.True(root.Resolve<StatisticsPanelView>().IsShown);
        game.AssertNoUnexpectedErrors();
    }
}
