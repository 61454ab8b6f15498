/*
 * Exercises the statistics panel and the developers' stats panel with their own controllers and
 * models over one real station, with small fakes for the city and its art. The constructor builds
 * and staffs the station first, then describes a level that binds the station's own objects, so a
 * change a test makes to staff, trucks or boosts reaches the open panel. A test loads the level,
 * requests a panel, runs 30 frames and reads the elements shown. Later changes are checked without
 * running more frames, so the views have to update within the change itself.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Economy.Statistics.BottleneckViews;
using Pyrelane.Game.Economy.Statistics.Debug;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Game.Tests.FireStation;
using Pyrelane.Game.Tests.Presentation.Settings;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Economy.Statistics;

/// <summary>
/// The statistics panel over one real station with its starting items: 18 calls a minute at the phones, lockers for
/// 3.38, and trucks for 3.2 a minute of which a half-staffed crew resolves 1.6.
/// </summary>
[Collection(nameof(StatisticsPanelTests))]
public sealed class StatisticsPanelTests : IDisposable
{
    /// <summary>
    /// The rates the tests expect, such as 1.6 and 3.38 a minute, rest on this station's stats, so
    /// after changing a row here they have to be worked out again.
    /// </summary>
    private readonly StationWorld _station = new(
        stations: "FireStationId,Cost,DurationInSeconds\n1,0,0",
        tables: t => t.With("BaseStats", "FireStationId,StatId,Value\n1,0,8\n1,1,10\n1,2,20\n1,3,50\n1,4,40\n1,6,8\n1,7,3\n1,8,30\n1,9,30\n1,10,2\n1,11,2\n1,13,8\n"));

    private readonly PanelWorld _world;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so staff, truck levels and
    /// language changed in one case start afresh in the next.
    /// </summary>
    public StatisticsPanelTests()
    {
        var models = _station.Build();
        _station.Persistence(1).Staff[AreaType.Lobby].StaffAmount.Value = 2;
        // Four staff fill a third of the garage's seats. That holds the trucks to 1.6 calls a
        // minute, under the lockers' 3.38, and makes the garage the slowest room at the start of
        // each test.
        _station.Persistence(1).Staff[AreaType.Garage].StaffAmount.Value = 4;
        _world = new PanelWorld(level =>
        {
            level.BindInstance(_station.Resolve<IFireStationModels>()).As<IFireStationModels>();
            // This is the station's own boost object and not a copy, so setting its factor in a
            // test changes what the open panel shows.
            level.BindInstance<ITotalBoostModel>(_station.Boosts);
            level.BindInstance<IBuildInfoProvider>(new SupportWorld.TestBuild(RuntimePlatform.Android));
            level.BindTemplate(static () => new StatisticsPanelView());
            level.BindViewPool(static () => new StatisticsPanelTabButtonView());
            level.BindViewPool(static () => new IncidentsCounterView());
            level.BindViewPool(static () => new IncomeStatisticsView());
            level.BindViewPool(static () => new AreaStatisticsView());
            level.BindViewPool(static () => new WaitingRoomStatisticsView());
            level.BindViewPool(static () => new BottleneckGroupView());
            level.BindViewPool(static () => new BottleneckItemView());
            level.Bind<StatisticsViewPools>().AsSelf();
            level.BindInstance<IStatisticsPanelConfig>(StatisticsPanelConfig.Shipped);
            level.Bind<StatisticsPanelModel>().AsInterfaces();
            level.Bind<StatisticsPanelController>().AsSelf().NonLazy();
            level.BindTemplate(static () => new DebugStatsPanelView());
            level.BindInstance<ICityVisualResourcesProvider>(new PlainCash());
            level.BindInstance<ICitySettingsProvider>(new CitySettingsProvider(CityConfig.Shipped()));
            level.BindInstance<global::Pyrelane.Game.Progress.IActiveCityIdProvider>(new FirstCity());
            level.Bind<DebugStatsPanelModel>().AsInterfaces();
            level.Bind<DebugStatsPanelController>().AsSelf().NonLazy();
        });
        // The helpers and tests address station 1 only, so the table must yield exactly one model.
        Assert.Single(models);
    }

    public void Dispose()
    {
        // The panels go before the station, since the level is bound to objects the station owns.
        _world.Dispose();
        _station.Dispose();
    }

    [Fact]
    public void The_slowest_room_is_flagged_and_the_flag_moves_when_the_room_gets_faster()
    {
        var level = _world.LoadLevel();
        var panel = level.Resolve<StatisticsPanelController>();
        _world.Requests.OpenPanel<StatisticsPanelView>();
        _world.Frames(30);
        Assert.True(panel.PanelView.IsShown);

        Assert.Equal("Bottleneck.Resolution", panel.Bottlenecks!.GlobalGroup.Value.EntryKey);
        Assert.Equal("Fire trucks", FlaggedRow(panel));
        Assert.Contains("1.6 / min", Texts(panel));
        AssertOnlyTheWayToTheFlagStandsOut(panel);

        // A full crew, the first truck at its top level and a second truck do 3.48 a minute: now the lockers' 3.38 hold.
        _station.Persistence(1).Staff[AreaType.Garage].StaffAmount.Value = 8;
        // Eight staff bring the trucks only to 3.2 calls a minute (0.0533 a second, times 60),
        // still below the lockers' 3.38. The flag must therefore stay where it is until the trucks
        // themselves improve.
        Assert.Equal("Fire trucks", FlaggedRow(panel));
        var trucks = _station.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).ToList();
        trucks.Single(i => i.ItemId == 121).LevelModel.SetLevel(5);
        trucks.Single(i => i.ItemId == 122).LevelModel.SetLevel(1);
        Assert.Equal("Lockers", FlaggedRow(panel));
        // The throughput is compared after rounding to two decimals. It also ties the flag to its
        // number: 3.38 is now the lowest rate, below the trucks' 3.48.
        Assert.Equal(3.38, panel.Bottlenecks.BottleneckEntries[1].ThroughputValue.Value, 2);
        AssertOnlyTheWayToTheFlagStandsOut(panel);
    }

    [Fact]
    public void The_tab_and_every_row_follow_a_change_of_language_at_once()
    {
        var level = _world.LoadLevel();
        var panel = level.Resolve<StatisticsPanelController>();
        _world.Requests.OpenPanel<StatisticsPanelView>();
        _world.Frames(30);
        Assert.Equal("Main Street Station", SelectedTab());
        Assert.Contains("Income from calls", Texts(panel));

        // No frames are run after the switch, so texts already on screen must be replaced by the
        // time the setter returns.
        _world.Localization.SetCurrentLanguageCode("de");
        Assert.Equal("Wache Hauptstraße", SelectedTab());
        Assert.Contains("Einnahmen aus Einsätzen", Texts(panel));
        Assert.Equal("Löschfahrzeuge", FlaggedRow(panel));
        // A label that still begins with one of these prefixes is showing its text key instead of
        // a translation.
        Assert.DoesNotContain(Texts(panel), t => t.StartsWith("Statistics.", StringComparison.Ordinal) || t.StartsWith("Bottleneck.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_income_shows_a_new_boost_beside_it_at_once()
    {
        var level = _world.LoadLevel();
        // The result is not needed; resolving makes sure the controller exists before the panel is
        // requested.
        level.Resolve<StatisticsPanelController>();
        _world.Requests.OpenPanel<StatisticsPanelView>();
        _world.Frames(30);
        // The view is looked up once and read again after the boost changes, so this same instance
        // has to refresh its texts.
        var income = _world.Root.ShownElements().OfType<IncomeStatisticsView>().Single();
        // At a factor of one no multiplier is written at all, not even " x1".
        Assert.DoesNotContain(" x", income.Gain.Text);

        _station.Boosts.Factor.Value = 2;
        Assert.EndsWith(" / min x2", income.Gain.Text);
        Assert.EndsWith(" / min x2", income.Items.Text);
    }

    [Theory]
    [InlineData("en", " / min")]
    [InlineData("de", " / Min")]
    public void Every_rate_in_the_panel_says_it_is_per_minute(string language, string unit)
    {
        var level = _world.LoadLevel();
        level.Resolve<StatisticsPanelController>();
        _world.Requests.OpenPanel<StatisticsPanelView>();
        _world.Frames(30);
        // The language changes after the panel has been shown, so the German case covers rows that
        // were already filled in English.
        _world.Localization.SetCurrentLanguageCode(language);
        var income = _world.Root.ShownElements().OfType<IncomeStatisticsView>().Single();
        var rooms = _world.Root.ShownElements().OfType<AreaStatisticsView>().ToList();
        // The four income texts alone would satisfy the check below, so a panel without any room
        // rows has to be caught here.
        Assert.NotEmpty(rooms);

        string[] rates =
        [
            income.Gain.Text, income.Items.Text, income.Wages.Text, income.Profit.Text,
            .. rooms.SelectMany(static r => new[] { r.StaffWages.Text, r.ItemsIncome.Text }),
        ];
        Assert.All(rates, t => Assert.EndsWith(unit, t));
    }

    /// <summary>
    /// The rate is the income per second times 60, and the factor is only written beside it, not
    /// multiplied in: 1.5 a second gives 90 with or without x2, and 100 a second gives 6000,
    /// shortened to 6K. The second row uses the next double above 1, which must count as one, so
    /// rounding noise in a boost never shows as a multiplier.
    /// </summary>
    [Theory]
    [InlineData(1.5, 1.0, "90 / min")]
    [InlineData(1.5, 1.0000000000000002, "90 / min")]
    [InlineData(1.5, 2.0, "90 / min x2")]
    [InlineData(100, 1.25, "6K / min x1.25")]
    public void An_income_per_minute_shows_the_boost_factor_only_when_it_is_not_one(double perSecond, double factor, string text) =>
        Assert.Equal(text, IncomeStatisticsController.FormatIncome(perSecond, factor));

    [Fact]
    public void The_developers_panel_shows_each_step_of_the_model_and_follows_hiring_live()
    {
        var level = _world.LoadLevel();
        var debug = level.Resolve<DebugStatsPanelController>();
        _world.Requests.OpenPanel<DebugStatsPanelView>();
        _world.Frames(30);
        // Trucks for 0.08 calls a second, a third of the seats filled, $50 a call.
        var fire = debug.PanelView.FireIncidentsGroup;
        Assert.Equal("33.3%", fire.GarageEfficiency.Input2.ValueText);
        // The garage's output must reappear as the first input of the next step, which shows that
        // the steps are chained and not computed apart.
        Assert.Equal(fire.GarageEfficiency.Output.ValueText, fire.RawThroughput.Input1.ValueText);
        // 0.08 calls a second times a third of the seats is 0.0267, the same rate the statistics
        // panel shows as 1.6 a minute.
        Assert.Equal("0.0267 incidents/s", fire.GarageEfficiency.Output.ValueText);
        Assert.Equal("0.125 incidents/s", fire.ResolutionThroughput.Input2.ValueText);
        Assert.Equal("$0.667/s", fire.PassiveIncome.Output.ValueText);

        _station.Persistence(1).Staff[AreaType.Garage].StaffAmount.Value = 8;
        // Twice the staff fill two thirds of the seats, and 0.08 times two thirds gives the 0.0533
        // below. The group object is the one fetched earlier, so it updates in place.
        Assert.Equal("66.7%", fire.GarageEfficiency.Input2.ValueText);
        Assert.Equal("0.0533 incidents/s", fire.GarageEfficiency.Output.ValueText);
        Assert.Equal("2 staff/s", debug.FormatValue(2, DebugStatsPanelController.DebugValueFormatType.StaffPerSec));
        // 9 is no defined format, and such a value must throw rather than produce some default
        // text.
        Assert.Throws<ArgumentOutOfRangeException>(() => debug.FormatValue(1, (DebugStatsPanelController.DebugValueFormatType)9));
    }

    private List<string> Texts(StatisticsPanelController panel) =>
        [.. _world.Root.ShownElements().Where(e => IsIn(e, panel.PanelView)).OfType<Engine.Interface.Elements.Label>().Select(l => l.Text)];

    /// <summary>
    /// Single makes this a check as well as a lookup: it throws when no item row, or more than one,
    /// carries the warning. Group rows carry warnings too but are of another type and are left out.
    /// </summary>
    private string FlaggedRow(StatisticsPanelController panel) =>
        _world.Root.ShownElements().Where(e => IsIn(e, panel.PanelView)).OfType<BottleneckItemView>().Single(r => r.WarningIcon.IsShown).NameText.Text;

    /// <summary>
    /// Inside the flagged block every row off the way to the flag wears the block's own colour and no chip of its own,
    /// so no faster sibling reads as the highlighted row; the flagged rows keep their chip.
    /// </summary>
    private void AssertOnlyTheWayToTheFlagStandsOut(StatisticsPanelController panel)
    {
        var shown = _world.Root.ShownElements().Where(e => IsIn(e, panel.PanelView)).ToList();
        var block = shown.OfType<BottleneckGroupView>().Single(g => g.WarningIcon.IsShown);
        var rows = shown.OfType<BottleneckItemView>().Where(r => IsIn(r, block)).ToList();
        // The chip is found by its element name, so renaming that box in the row view breaks this
        // lookup with an exception.
        static SkiaSharp.SKColor Chip(BottleneckRowView row) =>
            row.DescendantsAndSelf().OfType<Engine.Interface.Elements.Box>().Single(b => b.Name == "Throughput").Color;
        // Without a row off the flagged way, the loop below would never reach its colour
        // comparison for siblings and would pass without testing it.
        Assert.Contains(rows, r => !r.WarningIcon.IsShown);
        Assert.All(rows, row =>
        {
            if (row.WarningIcon.IsShown)
            {
                // A flagged row's chip has to differ from the block's colour, or it would vanish
                // into the background.
                Assert.NotEqual(block.Color, Chip(row));
                return;
            }

            Assert.Equal(block.Color, row.Color);
            Assert.Equal(block.Color, Chip(row));
        });
    }

    private static bool IsIn(Engine.Interface.Element element, Engine.Interface.Element parent)
    {
        // The walk starts at the element itself, so a parent counts as inside itself. It ends with
        // false once an element without a parent is passed.
        for (var e = element; e is not null; e = e.Parent)
            if (e == parent)
                return true;
        return false;
    }

    private string SelectedTab() => _world.Root.ShownElements().OfType<StatisticsPanelTabButtonView>().Single(t => t.IsSelected).Label.Text;

    private sealed class FirstCity : global::Pyrelane.Game.Progress.IActiveCityIdProvider
    {
        public CityId ActiveCityId => CityId.IdleCity;
    }

    /// <summary>
    /// Only icons and the cash sign are supplied. The particle materials throw, so a panel that
    /// began to ask for them would fail its test visibly instead of drawing with a null.
    /// </summary>
    private sealed class PlainCash : ICityVisualResourcesProvider
    {
        public IconName GetCurrentCashSprite() => IconName.Cash;

        public IconName GetCashSprite(CityId cityId) => IconName.Cash;

        public IconName GetCityIconSprite(CityId cityId) => IconName.City;

        public string GetCurrentCashInlineSprite() => "$";

        public string GetCashInlineSprite(CityId cityId) => "$";

        public Engine.World.Rendering.Material GetCurrentCashParticleMaterial() => throw new NotSupportedException();

        public Engine.World.Rendering.Material GetCurrentCashFadeParticleMaterial() => throw new NotSupportedException();
    }
}

/// <summary>
/// Station names are translated through the language of the game made last, a static, so these tests run while no
/// other test makes a game.
/// </summary>
[CollectionDefinition(nameof(StatisticsPanelTests), DisableParallelization = true)]
public sealed class StatisticsPanelTestsCollection;
