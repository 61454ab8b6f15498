/*
 * Checks how item amounts are kept, changed and granted, from the table row that gives an id its
 * kind to the reward that raises its amount. xUnit makes a new instance for each test case, so the
 * savegames in the fields start afresh, and within a case the models, persistences and processors
 * work on those same objects. Items wires a collection by hand over a small in-memory table or the
 * shipped one. The tests then act through models or processors and read the savegames directly,
 * which shows what was really stored and not just what a model reports.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Tests.Items;

public sealed class GameItemTests
{
    /// <summary>
    /// These ids have to match the default rows of Table, which are written there as plain text.
    /// </summary>
    private const int Gems = 401;
    private const int CardsOfCaptain3 = 503;
    private const int CardsOfCaptain4 = 504;
    private const int Cash = 1301;

    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Level);
    private readonly GameItemCollectionSavegame _section = new();
    private readonly Game.Ads.NoAds.NoAdsService _noAds = new();
    private readonly GemsSavegame _gems = new();
    /// <summary>
    /// Starts at 100 rather than zero, so a grant of 25 that reads 125 proves the reward is added
    /// to the balance and does not replace it.
    /// </summary>
    private readonly CashSavegame _cash = new() { Cash = { [(int)CityId.IdleCity] = 100 } };

    /// <summary>
    /// Takes only the data rows and puts the header in front, so each row reads id, kind, subtype:
    /// "503,5,3" is captain cards with subtype 3. RewardFeedbackTests builds its rewards on the
    /// default rows too.
    /// </summary>
    public static GameItemData Table(string rows = "401,4,0\n503,5,3\n504,5,4\n1301,13,0") =>
        new(new ImportEntityProvider(new MemoryTableSource().With("Game/GameItems", "GameItemId,GameItemType,SubType\n" + rows)));

    [Fact]
    public void An_item_gets_its_record_at_its_first_change_and_never_goes_below_zero()
    {
        var cards = Items()[CardsOfCaptain3];
        var amounts = new List<double>();
        var hasAny = new List<bool>();
        // Subscribing delivers the current value at once, which is why both expected lists begin
        // with the state before any change.
        using var a = cards.Amount.Subscribe(amounts.Add);
        using var b = cards.HasAny.Subscribe(hasAny.Add);

        // Adding zero counts as no change: it makes no record in the savegame and sends no second
        // 0 to the subscribers.
        cards.AddAmount(0);
        Assert.Empty(_section.GameItemSavegames);
        cards.AddAmount(3);
        Assert.Equal(3, _section.GameItemSavegames[CardsOfCaptain3].Amount);
        // Takes 5 from 3, and the amount stops at 0. Further down, a negative add of -5 onto 3 is
        // held at 0 the same way.
        cards.DeductAmount(5);
        cards.AddAmount(3);
        cards.AddAmount(-5);

        Assert.Equal(0, _section.GameItemSavegames[CardsOfCaptain3].Amount);
        Assert.Equal([0, 3, 0, 3, 0], amounts);
        Assert.Equal([false, true, false, true, false], hasAny);
        Assert.Equal(3, cards.SubType);
    }

    [Fact]
    public void Saved_items_have_models_in_table_order_and_the_kinds_kept_elsewhere_have_none()
    {
        // Only the later of the two card rows has a saved record, so the order and the presence of
        // 503 below must come from the table and not from the savegame.
        _section.GameItemSavegames[CardsOfCaptain4] = new GameItemSavegame { Amount = 7 };
        var items = Items();

        Assert.Equal([CardsOfCaptain3, CardsOfCaptain4], items.OfType(GameItemType.CaptainCards).Select(m => m.Id));
        Assert.Equal(7, items[CardsOfCaptain4].Amount.Value);
        // Gems have a row in the table but no model in the collection, and asking for one throws
        // instead of giving null.
        Assert.Throws<KeyNotFoundException>(() => items[Gems]);
        // A repeated id is refused while the table is built, even though the two rows differ in
        // kind and subtype.
        Assert.Throws<ArgumentException>(() => Table("401,4,0\n401,5,1"));
    }

    [Theory]
    [InlineData(GameItemType.Chests, true)]
    [InlineData(GameItemType.Cash, true)]
    [InlineData(GameItemType.NoAds, false)]
    [InlineData(GameItemType.PermanentIncomeBoost, false)]
    [InlineData(GameItemType.SeasonPoint, null)]
    [InlineData((GameItemType)14, null)]
    public void Kinds_are_consumed_owned_or_neither(GameItemType type, bool? consumed)
    {
        // A null expectation marks a kind for which the provider has no answer. It must then
        // throw, and the parameter name is compared so that an exception from some other argument
        // does not pass.
        var properties = new GameItemTypePropertiesProvider();
        if (consumed is { } expected)
            Assert.Equal(expected, properties.IsConsumable(type));
        else
            Assert.Equal("gameItemType", Assert.Throws<ArgumentOutOfRangeException>(() => properties.IsConsumable(type)).ParamName);
    }

    [Fact]
    public void Each_reward_goes_to_its_kinds_processor_in_order_and_a_failing_one_stops_the_rest()
    {
        var table = Table();
        var items = Items(table);
        var cash = new CashPersistence(CityId.IdleCity, _cash, _owner);
        var gems = new GemsPersistence(_gems, _owner);
        gems.Initialize();
        // Gems and cash have processors of their own; captain cards have none here and fall to the
        // default one, which raises the amount on the item model.
        var grants = new GameItemProcessorFacade(new DefaultGameItemProcessor(items),
            [new GemGameItemProcessor(gems), new CashGameItemProcessor(cash)]);

        grants.Process([new RewardItem(Gems, 50, table), new RewardItem(CardsOfCaptain3, 5, table), new RewardItem(Cash, 25, table)]);
        Assert.Equal((50, 5, 125), (_gems.Gems, items[CardsOfCaptain3].Amount.Value, _cash.Cash[1]));

        // Id 999 has no row, yet building its reward does not throw, since otherwise the array
        // would never reach Process. The failure comes during processing: the gem before it stays
        // granted (50 + 1 = 51) and the cash after it is never added (still 125).
        Assert.Throws<KeyNotFoundException>(() =>
            grants.Process([new RewardItem(Gems, 1, table), new RewardItem(999, 1, table), new RewardItem(Cash, 1, table)]));
        Assert.Equal((51, 125), (_gems.Gems, _cash.Cash[1]));
        // Two processors for one kind are refused when the facade is built, so the choice for a
        // kind is never ambiguous.
        Assert.Throws<ArgumentException>(() => new GameItemProcessorFacade(new DefaultGameItemProcessor(items),
            [new CashGameItemProcessor(cash), new CashGameItemProcessor(cash)]));
    }

    [Fact]
    public void The_shipped_table_keeps_the_reserved_ids_free_and_every_saved_item_in_it_has_a_model()
    {
        var table = new GameItemData(new ImportEntityProvider(new FileTableSource(GameData.ContentTests.Root)));

        Assert.Equal(GameItemType.SeasonPoint, table.GetItemType(700));
        Assert.Equal(GameItemType.CaptainCards, table.GetItemType(604));
        // The ids held as constants in code must point at rows of the right kind in the shipped
        // table.
        Assert.Equal(GameItemType.Gems, table.GetItemType(GameItemIds.Gems));
        Assert.Equal(GameItemType.Cash, table.GetItemType(GameItemIds.Cash));
        // Building the collection is the check itself; an exception here fails the test.
        _ = Items(table);
    }

    [Fact]
    public void Held_extensions_and_permanent_boosts_carry_their_table_values_a_boost_item_runs_its_boost_once_and_no_ads_held_skips_videos()
    {
        var shipped = new GameWideTables(new ImportEntityProvider(new FileTableSource(GameData.ContentTests.Root)));
        // The rows are made up for the test, while the values behind each subtype come from the
        // shipped tables. Row "204,2,4" has subtype 4, which leads to an extension of 28800
        // seconds, or 8 hours.
        var items = Items(Table("201,2,1\n204,2,4\n302,3,2\n702,7,2\n100,1,0"), shipped);

        var extension = Assert.IsType<IdleTimeExtensionGameItemModel>(items[204]);
        Assert.Equal((IdleTimeExtensionType.ExtaLarge, 28800.0), (extension.IdleTimeExtensionType, extension.ExtensionTimeInSeconds));
        var boost = Assert.Single(items.OfType<IPermanentIncomeBoostGameItemModel>());
        // The factor is the added share alone, 0.875 for +87.5%, and not a multiplier of 1.875.
        Assert.Equal((PermanentIncomeBoostType.Large, 0.875, false), (boost.PermanentIncomeBoostType, boost.Factor, boost.HasAny.Value));
        items[302].AddAmount(1);
        Assert.True(boost.HasAny.Value);
        var noAds = Assert.IsType<NoAdsGameItemModel>(items[100]);
        Assert.False(_noAds.CanSkipAds.Value);
        noAds.AddAmount(1);
        Assert.True(_noAds.CanSkipAds.Value);
        // The item is still held; switching it off is enough to bring the videos back, so skipping
        // needs both an amount and the enabled state.
        noAds.SetIsEnabled(false);
        Assert.False(_noAds.CanSkipAds.Value);

        var total = new RecordingBoosts();
        var processor = new BoostGameItemProcessor(total, new TimedBoostData(shipped));
        // The reward's amount is 3, yet one boost of 7200 seconds is expected and not 21600: the
        // amount does not multiply the time.
        processor.Process(new RewardItem(702, 3, Table("702,7,2")));
        Assert.Equal([(7200L, 2.0)], total.Added);
    }

    private GameItemCollectionModel Items(GameItemData? table = null, GameWideTables? tables = null)
    {
        table ??= Table();
        tables ??= new GameWideTables(new ImportEntityProvider(new FileTableSource(GameData.ContentTests.Root)));
        // Each persistence made for the pool writes to the same section, which lets the tests look
        // up saved records by id.
        var pool = new GameItemPersistencePool(table, new Persistences(_section, table, _owner));
        // The models get the fixture's own _noAds, so a test can watch that service react to a
        // change made on an item.
        return new GameItemCollectionModel(pool, new GameItemFactory(
            new Make<DefaultGameItemModel>(p => new(p, _owner)),
            new Make<NoAdsGameItemModel>(p => new(p, _noAds, _owner)),
            new Make<IdleTimeExtensionGameItemModel>(p => new(p, new IdleItemExtensionData(tables), _owner)),
            new Make<PermanentIncomeBoostGameItemModel>(p => new(p, new PermanentIncomeBoostData(tables), _owner))));
    }

    private sealed class Make<T>(Func<IGameItemPersistence<GameItemType>, T> make) : IFactory<IGameItemPersistence<GameItemType>, T>
    {
        public T Create(IGameItemPersistence<GameItemType> persistence) => make(persistence);
    }

    /// <summary>Keeps the timed boosts it is asked to run.</summary>
    private sealed class RecordingBoosts : ITotalBoostModel
    {
        public List<(long Seconds, double Factor)> Added { get; } = [];

        /// <summary>
        /// The factor properties throw, so a processor that began to read the totals would fail the
        /// test instead of working on invented numbers.
        /// </summary>
        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<double> BoostFactor => throw new NotSupportedException();

        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<double> AdditiveBoostFactor => throw new NotSupportedException();

        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<double> MultiplicativeBoostFactor => throw new NotSupportedException();

        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<double> ShortestNonPermanentBoostRemainingSeconds =>
            throw new NotSupportedException();

        public void AddTimeToTimedBoost(long seconds, double factor) => Added.Add((seconds, factor));

        public bool IsConsumableBoostFactorActive(double factor) => false;

        public double GetConsumableBoostRemainingSeconds(double factor) => 0;
    }

    private sealed class Persistences(GameItemCollectionSavegame section, GameItemData table, IDisposer owner)
        : IFactory<int, GameItemPersistence>
    {
        public GameItemPersistence Create(int id) => new(id, section, table, owner);
    }
}
