using Pyrelane.Art.Icons;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities.EmptyLevel;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.Economy.Statistics.BottleneckViews;
using Pyrelane.Game.Economy.Statistics.Debug;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Playtest.Gallery.ShellPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>
/// The statistics of the second of three stations, the third still locked, as the controller lays them out: the garage's
/// trucks hold the calls back, so they are flagged and their sibling warned.
/// </summary>
public class StatisticsPanelScreen(string languageCode = "en") : TextFilledPanelScreen<StatisticsPanelView>(languageCode)
{
    protected override void Fill(StatisticsPanelView view, GalleryTexts texts)
    {
        string T(string key) => texts.GetTranslation(key) ?? key;
        string PerMinute(double v) => string.Format(texts.CurrentCulture, T("XPerMinute"), NumberFormatter.MinifyFormat(v));
        view.DebugStatsButton.Visible = false;
        foreach (var id in new[] { 1, 2, 3 })
        {
            var tab = new StatisticsPanelTabButtonView();
            tab.SetIsSelected(id == 2);
            tab.IsAvailable = id != 3;
            tab.Label.Text = id == 2 ? T("CityIdleCityStation2") : id.ToString(texts.CurrentCulture);
            view.TabButtonParent.Add(tab);
        }

        var ringing = new IncidentsCounterView();
        ringing.Text.Text = T("Statistics.CallsRinging");
        ringing.Count.Text = "2";
        var underWay = new IncidentsCounterView();
        underWay.Icon.Sprite = Icons.Get(IconName.Truck);
        underWay.Text.Text = T("Statistics.CallsUnderWay");
        underWay.Count.Text = "5";
        var income = new IncomeStatisticsView();
        income.GainName.Text = T("Statistics.IncomeFromCalls");
        income.Gain.Text = IncomeStatisticsController.FormatIncome(52, 2);
        income.ItemsName.Text = T("Statistics.IncomeFromItems");
        income.Items.Text = IncomeStatisticsController.FormatIncome(9.5, 2);
        income.WagesName.Text = T("Statistics.Wages");
        income.Wages.Text = NumberFormatter.MinifyFormat(1800);
        income.ProfitName.Text = T("Statistics.Profit");
        income.Profit.Text = PerMinute(5580);
        view.ContentParent.Add(ringing, underWay, income);

        var config = BottlenecksPanelConfig.Shipped;
        Group(view, config, T, "Bottleneck.Lobby", PerMinute(18), AreaEfficiencyType.Ok, [("Bottleneck.Phones", PerMinute(18), AreaEfficiencyType.None, 0)]);
        Group(view, config, T, "Bottleneck.Resolution", PerMinute(4.2), AreaEfficiencyType.Bottleneck,
        [
            ("Bottleneck.FireCalls", PerMinute(3), AreaEfficiencyType.AdjacentToBottleneck, 0),
            ("Bottleneck.Garage", PerMinute(3), AreaEfficiencyType.Bottleneck, 1),
            ("Bottleneck.Equipment", PerMinute(6), AreaEfficiencyType.AdjacentToBottleneck, 1),
            ("Bottleneck.MedicalCalls", PerMinute(1.2), AreaEfficiencyType.AdjacentToBottleneck, 0),
            ("Bottleneck.MedicalGarage", PerMinute(1.2), AreaEfficiencyType.Bottleneck, 1),
            ("Bottleneck.MedicalEquipment", PerMinute(2.4), AreaEfficiencyType.AdjacentToBottleneck, 1),
        ]);
        Group(view, config, T, "Bottleneck.Cooldown", PerMinute(7.5), AreaEfficiencyType.Ok,
            [("Bottleneck.Kitchen", PerMinute(4.5), AreaEfficiencyType.None, 0), ("Bottleneck.Bathroom", PerMinute(3), AreaEfficiencyType.None, 0)]);
        Group(view, config, T, "Bottleneck.Water", 0.92.ToString("P0", texts.CurrentCulture), AreaEfficiencyType.Ok,
            [("Bottleneck.WaterSupply", 0.92.ToString("P0", texts.CurrentCulture), AreaEfficiencyType.None, 0)]);

        Area(view, texts, IconName.IntentionGarage, T("Statistics.Area.Garage"), $"3 {T("Statistics.IncidentsPerMinute")}", "- 960", "+ 120", 0.4f);
        Area(view, texts, IconName.IntentionKitchen, T("Statistics.Area.Kitchen"), $"4.5 {T("Statistics.IncidentsPerMinute")}", null, "+ 60", 0.25f);
    }

    private static void Group(
        StatisticsPanelView view, BottlenecksPanelConfig config, Func<string, string> t, string key, string value, AreaEfficiencyType type,
        (string Key, string Value, AreaEfficiencyType Type, int Level)[] rows)
    {
        var group = new BottleneckGroupView();
        Look(group, config, t, key, value, type, config.ThroughputSprite);
        foreach (var (rowKey, rowValue, rowType, level) in rows)
        {
            var row = new BottleneckItemView { Indentation = config.IndentationPerLevel * level };
            Look(row, config, t, rowKey, rowValue, rowType, config.GetEntryThroughputIcon(rowKey));
            group.ContentParent.Add(row);
        }

        view.ContentParent.Add(group);
    }

    private static void Look(
        BottleneckRowView view, BottlenecksPanelConfig config, Func<string, string> t, string key, string value, AreaEfficiencyType type,
        IconName throughputIcon)
    {
        var colours = config.GetEntryColorSettings(type);
        view.NameText.Text = t(key);
        view.ThroughputText.Text = value;
        view.NameIcon.Sprite = Icons.Get(config.GetEntryIcon(key));
        view.ThroughputIcon.Sprite = Icons.Get(throughputIcon);
        view.ShowWarning = type == AreaEfficiencyType.Bottleneck;
        view.BackgroundColor = colours.AreaEfficiencyColor;
        view.TextColor = colours.TextColor;
        view.ThroughputBackgroundColor = colours.ThroughputBackgroundColor;
        view.ThroughputTextColor = colours.ThroughputTextColor;
    }

    private static void Area(StatisticsPanelView view, GalleryTexts texts, IconName icon, string name, string calls, string? wages, string items, float progress)
    {
        var row = new AreaStatisticsView();
        row.Icon.Sprite = Icons.Get(icon);
        row.AreaName.Text = name;
        row.Efficiency.Text = calls;
        row.StaffGroup.Visible = wages is not null;
        row.StaffWages.Text = wages ?? string.Empty;
        row.ItemsIncome.Text = items;
        row.ProgressBar.Progress = progress;
        row.AreaProgressText.Text = progress.ToString("P0", texts.CurrentCulture);
        view.ContentParent.Add(row);
    }
}

/// <summary>The statistics in German, whose words run longer.</summary>
public sealed class StatisticsPanelGermanScreen() : StatisticsPanelScreen("de");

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
