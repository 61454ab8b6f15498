/*
 * Plays the area panel and the unlock panel through a driven game, clicking the views and then
 * checking models, money and labels. Each scenario starts with ReachCityWithStations, which waits
 * for the city and builds a separate stations scope; the helpers that read station models or the
 * panel's model fail until it has run. The views come from the GameRoot scope and the money from
 * the city's, while the station models live in the stations scope. After a restart that scope has
 * to be built again, since it belongs to the run that ended.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios;

/// <summary>
/// The area panel over the first city's station 1, on the shipped tables: buying and upgrading an item, hiring, and an
/// expansion whose timer runs on while the game is closed, shortened by a video and finished with gems. The city's
/// scene does not place its stations yet, so the stations are built here as the city will build them, and the panel
/// is asked for through its model where a room tap will ask for it.
/// </summary>
public sealed class AreaPanelScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 11);
    /// <summary>
    /// Null until ReachCityWithStations has run, and replaced each time it runs again.
    /// </summary>
    private Scope? _stations;

    public void Dispose()
    {
        // The stations scope is a child of a scope the driver hosts, so it goes first.
        _stations?.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Looked up on each use rather than kept, so the same property also serves after a restart. It
    /// fails if the scene has no scope yet.
    /// </summary>
    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private AreaInfoPanelView Panel => GameRoot.Resolve<AreaInfoPanelView>();

    private double Cash => City.Resolve<ICashPersistence>().Cash.Value;

    /// <summary>
    /// Brings the game to the city and builds the stations there. The order matters: the scope
    /// comes first, then the missing station records, then one model for each record, because each
    /// step reads what the one before it made.
    /// </summary>
    private void ReachCityWithStations()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        // Does nothing on the first call; after a restart it drops the scope built for the earlier
        // run.
        _stations?.Dispose();
        // Beside the city's own scope, which cannot build stations without their tables: the city's currencies,
        // progress and camera are handed over.
        var city = City;
        _stations = Game.CreateChild("stations", b =>
        {
            b.BindDisposers(DisposerType.SubContext);
            b.Bind<CustomLifecycleFactory>().AsInterfaces();
            Forward<ICashPersistence>(b, city);
            Forward<ICashPersistencePool>(b, city);
            Forward<IActiveCityIdProvider>(b, city);
            Forward<ICityVisualResourcesProvider>(b, city);
            b.BindInstance<ITotalBoostModel>(new NoBoost());
            Forward<IGameCameraController>(b, city);
            Forward<GameCameraView>(b, city);
            // The tables are read through WithoutWaterStation, and FirstCityTables hands out this
            // one object on each request, so the bindings below share a single set of data.
            b.BindInstance<ICityDataProvider>(new FirstCityTables(new CityData(
                CityDataPool.PrefixOf(CityId.IdleCity), new ImportEntityProvider(new WithoutWaterStation(GameRoot.Resolve<ITableSource>())),
                GameRoot.Resolve<IMVPLogger>())));
            b.BindMethod(s => s.Resolve<CityCollectionSavegame>().Cities[(int)CityId.IdleCity]);
            // Each narrower table below is a property of this one, so a feature can ask for just
            // its own table and still agree with the others.
            b.BindMethod<ICityData>(s => s.Resolve<ICityDataProvider>().GetCityData(s.Resolve<IActiveCityIdProvider>().ActiveCityId));
            b.BindMethod<IStaffData>(s => s.Resolve<ICityData>().StaffData);
            b.BindMethod<IAreaData>(s => s.Resolve<ICityData>().AreaData);
            b.BindMethod<IAreaComplexData>(s => s.Resolve<ICityData>().AreaComplexData);
            b.BindMethod<IFireStationData>(s => s.Resolve<ICityData>().FireStationData);
            b.BindMethod<IBaseStatsData>(s => s.Resolve<ICityData>().BaseStatsData);
            b.BindMethod<ILobbyItemData>(s => s.Resolve<ICityData>().LobbyItemData);
            b.BindMethod<IEquipmentItemData>(s => s.Resolve<ICityData>().EquipmentItemData);
            b.BindMethod<IGarageItemData>(s => s.Resolve<ICityData>().GarageItemData);
            b.BindMethod<IKitchenItemData>(s => s.Resolve<ICityData>().KitchenItemData);
            b.BindMethod<IBathroomItemData>(s => s.Resolve<ICityData>().BathroomItemData);
            b.BindMethod<IWaitingRoomItemData>(s => s.Resolve<ICityData>().WaitingRoomItemData);
            b.BindMethod<IMedicalEquipmentItemData>(s => s.Resolve<ICityData>().MedicalEquipmentItemData);
            b.BindMethod<IMedicalGarageItemData>(s => s.Resolve<ICityData>().MedicalGarageItemData);
            b.BindMethod<IWaterStationItemData>(s => s.Resolve<ICityData>().WaterStationItemData);
            b.Install(new StatCalculatorInstaller());
            b.Install(new StatsInstaller());
            b.Install(new BonusTreeInstaller());
            b.Install(new CashFlowInstaller());
            b.Install(new WaterStationFeatureInstaller());
            b.Install(new FireStationInstaller());
            b.Install(new OperationsInstaller());
            b.Install(new AreaInfoPanelInstaller());
        });
        var record = _stations.Resolve<CitySavegame>();
        // Has to come before the loop below, which takes its station ids from this record; a
        // station without a record would get no model.
        FireStationRecords.AddMissing(record, _stations.Resolve<ICityData>(), new FireStationSavegameFactory());
        var records = _stations.Resolve<IFireStationPersistencePool>();
        var factory = _stations.Resolve<FireStationModel.IFactory>();
        // The models that Create returns are not kept here; the scenarios find them later through
        // IFireStationModels. Station 2 gets its model here as well, although it is not bought
        // yet.
        foreach (var id in record.FireStations.Keys)
            factory.Create(records.GetCurrentCityFireStation(id));
        _game.Frames();
    }

    /// <summary>
    /// Binds the very instance the other scope holds, resolved while the new scope is being built.
    /// Cash spent by the stations is therefore the cash that the assertions read from the city.
    /// </summary>
    private static void Forward<T>(IScopeBuilder b, Scope from)
        where T : class => b.BindInstance(from.Resolve<T>()).As<T>();

    private Scope Game => _game.Host.SceneScope((int)SceneIndex.Game)!;

    private IAreaInfoPanelModel PanelModel => _stations!.Resolve<IAreaInfoPanelModel>();

    /// <summary>
    /// Resolved from the current stations scope on each use, so after a restart it gives the
    /// rebuilt model and not the one from before.
    /// </summary>
    private IFireStationModel Station1 => _stations!.Resolve<IFireStationModels>().GetFireStation(1);

    [Fact]
    public void A_garage_item_is_bought_and_upgraded_for_cash_and_a_crew_is_hired_once_the_truck_seats_one_more()
    {
        ReachCityWithStations();
        // Enough for the whole scenario: the upgrades take 2310 and the hiring 120, which leaves
        // 2570 for the tool wall.
        City.Resolve<ICashPersistence>().Cash.Value = 5000;
        PanelModel.OpenPanelForArea(new AreaId(1, AreaType.Garage), AreaInfoPanelTabType.Upgrade);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Panel.IsShown);
        Assert.Contains("Garage", _game.VisibleTexts());
        // The card is one view that shows whichever item is selected, so this reference still
        // holds when the tool wall is picked below.
        var card = Panel.UpgradeTab.SelectedItemView;
        Assert.StartsWith("Fire truck", card.NameLabel.Text, StringComparison.Ordinal);

        // The first truck came free; six upgrades make room for a second crew.
        var truck = Station1.UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).First(i => i.ItemId == 121);
        // Taken before the upgrades, as the baseline for the comparison after them.
        var income = Station1Stat(StatType.ResolutionIncome);
        // Six clicks, for levels 1 to 6, each raising the truck by one until it stands at 7.
        for (var level = 1; level < 7; level++)
            _game.Click(card.Button);
        Assert.Equal(7, truck.LevelModel.Level.Value);
        // One price for each of the six upgrades, 2310 together, so 2690 is left.
        Assert.Equal(5000 - (30 + 80 + 170 + 330 + 600 + 1100), Cash);
        Assert.True(Station1Stat(StatType.ResolutionIncome) > income);
        Assert.Equal("Level 7", card.Portrait.Label!.Text);

        var staff = Panel.UpgradeTab.StaffHiringSectionView;
        Assert.StartsWith("Hired: 1/2", staff.HiredText.Text, StringComparison.Ordinal);
        // Read again here, so the check on the hiring price does not depend on the sum above.
        var before = Cash;
        _game.Click(staff.HireButton);
        Assert.StartsWith("Hired: 2/2", staff.HiredText.Text, StringComparison.Ordinal);
        Assert.Equal(before - 120, Cash);
        // Both seats are taken now, so there is nobody left to hire at this truck level.
        Assert.False(staff.HireButton.Interactable);

        // The tool wall is not owned yet: its card offers to buy it.
        var wall = Station1.UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).First(i => i.ItemId == 123);
        // Selects the tool wall, which makes the card switch to it.
        _game.Click(IconOf(123));
        Assert.StartsWith("Buy", card.Button.Label!.Text, StringComparison.Ordinal);
        _game.Click(card.Button);
        // Buying takes an item to level 1, and from then on the same button offers upgrades.
        Assert.Equal(1, wall.LevelModel.Level.Value);
        Assert.StartsWith("Upgrade", card.Button.Label!.Text, StringComparison.Ordinal);

        // Asked for another room while open, the panel is rebuilt for that room and stays open.
        PanelModel.OpenPanelForArea(new AreaId(1, AreaType.Kitchen), AreaInfoPanelTabType.Upgrade);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Panel.IsShown);
        Assert.Contains("Kitchen", _game.VisibleTexts());
        Assert.True(PanelModel.CurrentTab.Value.IsPresent);

        _game.Click(Panel.Sheet.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Panel.IsShown);
        // The model's tab is an optional value: present while the panel is open, empty once it has
        // closed.
        Assert.True(PanelModel.CurrentTab.Value.IsNotPresent);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_expansion_runs_on_while_the_game_is_closed_a_video_shortens_it_and_gems_finish_the_next_one()
    {
        ReachCityWithStations();
        City.Resolve<ICashPersistence>().Cash.Value = 20000;
        var lobby = new AreaId(1, AreaType.Lobby);
        PanelModel.OpenPanelForArea(lobby, AreaInfoPanelTabType.Expand);
        _game.Advance(TimeSpan.FromSeconds(1));
        var tab = Panel.ExpandTab;
        Assert.True(tab.IsShown);
        Assert.True(Panel.TabButtons.Single(b => b.TabType == AreaInfoPanelTabType.Expand).IsGreen);
        _game.Click(tab.UpgradeButton);
        // The price is taken when the expansion starts, not when it is completed.
        Assert.Equal(20000 - 1500, Cash);
        Assert.Equal(AreaUpgradeState.Upgrading, Area(lobby).UpgradeState.Value);
        Assert.True(tab.VideoButton.IsShown);
        Assert.True(tab.InstantSkipButton.IsShown);

        // Closed for ten seconds of the thirty: the timer went on meanwhile.
        _game.Quit();
        // Only the clock moves here and no frame runs, so the ten seconds can reach the timer only
        // through what was saved and the time found at the restart.
        _game.Clock.Advance(TimeSpan.FromSeconds(10));
        _game.Restart();
        ReachCityWithStations();
        // Thirty seconds less the ten while closed leave at most about 20. The time played before
        // quitting and while loading takes off some more, which is why the range reaches down to
        // 15.
        Assert.InRange(Area(lobby).SecondsLeft.Value, 15, 20.5);
        PanelModel.OpenPanelForArea(lobby, AreaInfoPanelTabType.Expand);
        _game.Advance(TimeSpan.FromSeconds(1));
        // Ten of thirty seconds is a progress of 0.33; the upper bound leaves room for the time
        // spent playing.
        Assert.InRange(Panel.ExpandTab.TimeProgress, 0.3f, 0.5f);

        // The video takes more than is left, so the expansion waits to be completed.
        var tabAfter = Panel.ExpandTab;
        // The video button may not be usable at once, so the game runs until it is.
        _game.RunUntil(() => tabAfter.VideoButton.Interactable, what: "with a video ready");
        _game.Click(tabAfter.VideoButton.Button);
        // The video has to play out before its reward can be collected. The 7.2 seconds advanced
        // since the range check would not use up the 15 or more that were left, so the reward is
        // what ends the timer.
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUpgradeState.UpgradeFinished, Area(lobby).UpgradeState.Value);
        Assert.Contains("Done!", _game.VisibleTexts());
        // A finished timer does not raise the level by itself; the state stays at UpgradeFinished
        // until this click, which takes the lobby from level 1 to 2.
        _game.Click("Complete");
        Assert.Equal(2, Area(lobby).Level.Value);

        // The next level takes two minutes; gems finish it at once.
        City.Resolve<IGemsPersistence>().Gems.Value = 500;
        _game.Click(tabAfter.UpgradeButton);
        Assert.Equal(AreaUpgradeState.Upgrading, Area(lobby).UpgradeState.Value);
        // The price is read from the model before the click, while the expansion is still running,
        // and the gems are then checked against it.
        var price = Area(lobby).HardCurrencySkipCost.Value;
        Assert.True(price > 0);
        _game.Click(tabAfter.InstantSkipButton);
        Assert.Equal(500 - price, City.Resolve<IGemsPersistence>().Gems.Value);
        Assert.Equal(AreaUpgradeState.UpgradeFinished, Area(lobby).UpgradeState.Value);
        _game.Click("Complete");
        Assert.Equal(3, Area(lobby).Level.Value);
        // Level 3 is the lobby's last, so the tab shows its maximum group instead of another
        // offer.
        Assert.True(tabAfter.MaxLevelGroup.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_second_station_is_bought_built_with_gems_and_completed_in_its_unlock_panel_which_then_closes()
    {
        ReachCityWithStations();
        City.Resolve<ICashPersistence>().Cash.Value = 30000;
        City.Resolve<IGemsPersistence>().Gems.Value = 500;
        // The unlock model exists before the purchase, because a station model is made for each
        // record. It is held here to follow the state from Unlocking through UnlockFinished to
        // Unlocked.
        var unlock = _stations!.Resolve<IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        var model = _stations.Resolve<IUnlockableAreaPanelModel>();
        model.OpenPanelForFireStation(2);
        _game.Advance(TimeSpan.FromSeconds(1));
        var view = GameRoot.Resolve<UnlockableAreaPanelView>();
        Assert.True(view.IsShown);
        Assert.True(model.OpenedForUnlockableArea.Value.IsPresent);
        // No progress is shown before the purchase, as no timer is running yet.
        Assert.False(view.GroupProgress.IsShown);

        _game.Click(view.UnlockButton);
        Assert.Equal(AreaUnlockState.Unlocking, unlock.UnlockState.Value);
        Assert.Equal(30000 - 25000, Cash);
        Assert.True(view.VideoButton.IsShown);
        // The purchase swaps the buy button for the ways to shorten the wait.
        Assert.False(view.UnlockButton.IsShown);

        _game.Click(view.InstantSkipButton);
        // As with an expansion, the gems only end the timer; the station counts as unlocked after
        // Complete.
        Assert.Equal(AreaUnlockState.UnlockFinished, unlock.UnlockState.Value);
        _game.Click("Complete");
        // Gives the panel time to close, which it does without a click on its close button.
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AreaUnlockState.Unlocked, unlock.UnlockState.Value);
        Assert.False(view.IsShown);
        Assert.True(model.OpenedForUnlockableArea.Value.IsNotPresent);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Uses only the area type of the id. The lookup goes to station 1 whatever station the id
    /// names, so an id for station 2 would still give station 1's area.
    /// </summary>
    private Game.FireStation.Areas.IAreaModel Area(AreaId id) => Station1.AreaModelPool.GetArea(id.AreaType);

    /// <summary>
    /// Gives the number at the moment of the call, so a value kept in a variable does not follow
    /// later upgrades.
    /// </summary>
    private double Station1Stat(StatType stat) =>
        _stations!.Resolve<IFireStationStatsModelPool>().GetStatsModel(1).GetStat(stat).CurrentValue.Value;

    /// <summary>
    /// Takes the first view the controller has for the item and throws, naming the item, when there
    /// is no view or no tile. A missing icon then fails here and not as a null in the click.
    /// </summary>
    private Engine.Interface.Element IconOf(int itemId) =>
        _stations!.Resolve<AreaInfoPanelController>().GetViewByItemId(itemId).FirstOrDefault()?.Tile
        ?? throw new DriverException($"No icon shows item {itemId}");

    /// <summary>The income factor of a city with no boost running, as the city's own is not built without its stations.</summary>
    private sealed class NoBoost : ITotalBoostModel
    {
        /// <summary>
        /// Neutral values throughout: a factor of 1 leaves a product unchanged and an addition of 0
        /// adds nothing, so incomes come from the stations alone.
        /// </summary>
        public IReadOnlyReactiveProperty<double> BoostFactor { get; } = new ReactiveProperty<double>(1);

        public IReadOnlyReactiveProperty<double> AdditiveBoostFactor { get; } = new ReactiveProperty<double>(0);

        public IReadOnlyReactiveProperty<double> MultiplicativeBoostFactor { get; } = new ReactiveProperty<double>(1);

        public IReadOnlyReactiveProperty<double> ShortestNonPermanentBoostRemainingSeconds { get; } = new ReactiveProperty<double>(0);

        /// <summary>
        /// Throws instead of ignoring the call, so a scenario that came to depend on a timed boost
        /// would fail at once.
        /// </summary>
        public void AddTimeToTimedBoost(long seconds, double factor) => throw new NotSupportedException();

        public bool IsConsumableBoostFactorActive(double factor) => false;

        public double GetConsumableBoostRemainingSeconds(double factor) => 0;
    }

    /// <summary>The first city's tables as the city will serve them.</summary>
    private sealed class FirstCityTables(ICityData data) : ICityDataProvider
    {
        /// <summary>
        /// The city id is ignored: the same tables answer for any city.
        /// </summary>
        public ICityData GetCityData(CityId cityId) => data;
    }

    /// <summary>
    /// The shipped tables without the water station's items, whose refill lanes give one item several slots; the
    /// lanes are not what these scenarios are about.
    /// </summary>
    private sealed class WithoutWaterStation(ITableSource shipped) : ITableSource
    {
        /// <summary>
        /// For a path ending in "/WaterStation" only the text before the first line break is kept,
        /// so "a\nb\nc" becomes "a": the table is still there but has no item rows. A null from the
        /// shipped source stays null, and other paths pass through unchanged.
        /// </summary>
        public string? ReadText(string path) => path.EndsWith("/WaterStation", StringComparison.Ordinal)
            ? shipped.ReadText(path)?.Split('\n')[0]
            : shipped.ReadText(path);
    }
}
