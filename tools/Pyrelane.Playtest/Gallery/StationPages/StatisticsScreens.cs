using Pyrelane.Driver;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.EmptyLevel;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Economy.Statistics.Debug;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Playtest.Gallery.ShellPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>
/// The statistics of the first city's first station, opened as the HUD's bubble opens them and laid out by their own
/// controller from the played station's figures, so the page shows only rows and highlights the controller makes.
/// </summary>
public class StatisticsPanelScreen(string languageCode = "en") : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(StatisticsPanelView);

    protected override void Open(GameDriver game, Scope level)
    {
        level.Resolve<IOpenPanelService>().OpenPanel<StatisticsPanelView>();
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The statistics in German, whose words run longer.</summary>
public sealed class StatisticsPanelGermanScreen() : StatisticsPanelScreen("de");

/// <summary>The statistics of a city whose second station runs too: each station's tab names it.</summary>
public class StatisticsPanelStationsScreen(string languageCode = "en") : StatisticsPanelScreen(languageCode)
{
    protected override void Open(GameDriver game, Scope level)
    {
        var unlock = level.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        level.Resolve<Game.Currencies.ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        game.Advance(TimeSpan.FromSeconds(1));
        base.Open(game, level);
    }
}

/// <summary>The stations' tabs in German with the second chosen, so the first's name stands short in its narrow tab.</summary>
public sealed class StatisticsPanelStationsGermanScreen() : StatisticsPanelStationsScreen("de")
{
    protected override void Open(GameDriver game, Scope level)
    {
        base.Open(game, level);
        level.Resolve<IStatisticsPanelModel>().SwitchToFireStation(2);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>
/// The statistics of a busy first station whose fast trucks wait on one slow locker: the fire calls are held back by
/// the lockers, and the bottleneck section says so.
/// </summary>
public sealed class StatisticsPanelBusyScreen() : StatisticsPanelScreen("en")
{
    protected override void Open(GameDriver game, Scope level)
    {
        var station = level.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(1);
        level.Resolve<Game.Currencies.ICashPersistence>().Cash.Value = 1_000_000;
        (int Item, int Level)[] purchases = [(101, 8), (121, 8), (111, 1), (131, 8), (141, 5), (142, 5)];
        foreach (var (id, levels) in purchases)
        {
            var item = station.UpgradeableItemPool.GetAllUpgradeableItems().Single(i => i.ItemId == id);
            while (item.LevelModel.Level.Value < levels)
            {
                var before = item.LevelModel.Level.Value;
                item.UpgradeModel.Upgrade();
                if (item.LevelModel.Level.Value == before)
                    throw new InvalidOperationException($"Item {id} refused its upgrade past level {before}.");
            }
        }

        var hiring = station.StaffHiringModelPool;
        hiring.GetModel(Game.FireStation.AreaType.Lobby).Hire();
        for (var i = 0; i < 3 && hiring.GetModel(Game.FireStation.AreaType.Garage).CanHire.Value; i++)
            hiring.GetModel(Game.FireStation.AreaType.Garage).Hire();
        game.Advance(TimeSpan.FromSeconds(20));
        base.Open(game, level);
    }
}

/// <summary>The developers' cash-flow details of a station with a half-staffed fire crew.</summary>
public sealed class DebugStatsPanelScreen() : TextFilledPanelScreen<DebugStatsPanelView>("en")
{
    protected override void Fill(DebugStatsPanelView view, GalleryTexts texts)
    {
        foreach (var id in new[] { 1, 2 })
        {
            var tab = new StatisticsPanelTabButtonView();
            tab.SetIsSelected(id == 1);
            tab.IsAvailable = true;
            tab.Label.Text = id.ToString(texts.CurrentCulture);
            view.TabsGroupParent.Add(tab);
        }

        Fill(view.ProcessedPercentage, "0.2 staff/s", "0.107 staff/s", "100%");
        Fill(view.AssignedPercentage, "0.0367 incidents/s", "0.3 incidents/s", "100%");
        Fill(view.FireIncidentsGroup, "0.08 incidents/s", "33.3%", "0.0267 incidents/s", "0.0562 incidents/s", "0.125 incidents/s", "$50", "$0.667/s");
        Fill(view.ParamedicIncidentsGroup, "0.03 incidents/s", "33.3%", "0.01 incidents/s", "0.02 incidents/s", "0.05 incidents/s", "$80", "$0.4/s");
    }

    private static void Fill(DebugStatsGroupView row, string input1, string input2, string output)
    {
        row.Input1.Value = input1;
        row.Input2.Value = input2;
        row.Output.Value = output;
    }

    private static void Fill(DebugStatsIncidentGroup group, string garage, string staffing, string staffed, string lockers, string spawned, string perCall, string income)
    {
        Fill(group.GarageEfficiency, garage, staffing, staffed);
        Fill(group.RawThroughput, staffed, lockers, staffed);
        Fill(group.WeighedThroughput, staffed, "100%", staffed);
        Fill(group.FinalThroughput, staffed, "100%", staffed);
        Fill(group.ResolutionThroughput, staffed, spawned, staffed);
        Fill(group.PassiveIncome, staffed, perCall, income);
    }
}

/// <summary>The HUD with the statistics bubble in its column, its badge on since the player has not looked today.</summary>
public sealed class StatisticsBubbleScreen : HudScreen
{
    public override void Show(InterfaceRoot root)
    {
        base.Show(root);
        var hud = root.Layer(UiLayer.Hud).Children.OfType<HudView>().Single();
        var bubble = new StatisticsBubbleView();
        bubble.Construct(hud, root, new GalleryTexts("en"));
        bubble.IsNotificationVisible = true;
    }
}

/// <summary>The first city's streets with their event spots, two of them calling for a tap.</summary>
public sealed class StreetEventsScreen : GalleryScreen
{
    private SceneTree? _tree;
    private Camera? _camera;

    public override void Show(InterfaceRoot root)
    {
        _tree = new SceneTree(new PlaytestLog()) { ScreenSize = root.PixelSize };
        var scene = _tree.AddScene(CityConfig.LevelScene(0), "IdleCity");
        var city = new EmptyCity(scene, new CitySettingsProvider(CityConfig.Shipped()), new EmptyCityScreen.FirstCity());
        city.Initialize();
        _camera = city.Camera;
        var tweens = new TweenRunner(new PlaytestLog());
        var config = ClickableEventsConfig.Shipped;
        foreach (var (spot, index) in config.Spots.Select((s, i) => (s, i)))
        {
            var view = new ClickableEventView(scene, spot.Type, spot.Position, spot.ResolvingDurationSeconds);
            view.BubbleSprite = config.GetSettings(spot.Type).Sprites[0];
            view.SetState(index < 3 ? ClickableEventState.Active : ClickableEventState.Inactive);
            root.Layer(UiLayer.WorldUi).Add(view.Anchor);
            view.Anchor.Follow();
        }

        tweens.Update(new FrameTime(0, 1, 0, 1, 1));
        _tree.Update(new FrameTime(0, 0, 0, 0, 1));
    }

    public override void DrawWorld(SKCanvas canvas, int width, int height) => WorldSketch.Draw(canvas, _tree!, _camera!);
}
