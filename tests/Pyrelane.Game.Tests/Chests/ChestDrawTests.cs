/*
 * Checks how a chest decides its cards: which rarity a roll gives, how many cards and distinct
 * captains each rarity gets, and how those become gains. The first three tests run the draw
 * services alone, feeding them scripted rolls, fixed chest sizes and made-up collectibles from the
 * nested classes, so their results can be worked out by hand. The last two send chests through the
 * processor of a loaded CaptainWorld and watch the announced openings next to the pool's card
 * totals. That world is created per test and disposed after it.
 */
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Items;
using Pyrelane.Game.Tests.Captains;

namespace Pyrelane.Game.Tests.Chests;

public sealed class ChestDrawTests : IDisposable
{
    /// <summary>
    /// Enum.GetValues sorts by value, so position 0 is Common and position 3 is Legendary. The
    /// expected arrays, the Zip and the Select calls below rely on that order.
    /// </summary>
    private static readonly CaptainRarity[] _all = Enum.GetValues<CaptainRarity>();
    private readonly CaptainWorld _world = new CaptainWorld().Load();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_excluded_rarity_inside_the_roll_hands_its_share_to_the_nearest_lower_one()
    {
        // Rows are minimum, maximum and guarantee, both bounds inclusive, and the row's position
        // sets the rarity: 1 to 70 is Common, 71 to 90 Rare, 91 to 98 Epic, 99 and 100 Legendary.
        var conditions = Conditions((1, 70, 0), (71, 90, 0), (91, 98, 0), (99, 100, 0));
        var rolls = new Queue<int>([80, 71, 99]);
        var rolled = new List<(int Min, int Max)>();
        var rarity = new RandomCollectibleRarityProviderService<CaptainRarity>(new Rolls(rolls, rolled), _all);

        // The roll of 80 lands in Rare's band; with Rare excluded the next band below, Common,
        // takes it.
        Assert.Equal(CaptainRarity.Common, rarity.GetRandomRarity(conditions, [CaptainRarity.Rare]));
        Assert.Equal(CaptainRarity.Rare, rarity.GetRandomRarity(conditions, [CaptainRarity.Common]));
        Assert.Equal(CaptainRarity.Epic, rarity.GetRandomRarity(conditions, [CaptainRarity.Legendary]));
        // Excluding a rarity at either end narrows the range asked for: without Common it starts
        // at 71, without Legendary it stops before 99. Excluding Rare, in the middle, leaves the
        // full 1 to 100, which is why its share needs a new owner.
        Assert.Equal([(1, 101), (71, 101), (1, 99)], rolled);
    }

    /// <summary>
    /// Row one: 10 + 5 missing cards fit in a chest of 20, so just those 15 are given. Row two:
    /// guarantees of 4 and 3 are met in full although they exceed the chest's 5 cards. Row three:
    /// only 1 of the 4 guaranteed rares is still missing, so 1 is given and the other 5 cards are
    /// rolled.
    /// </summary>
    [Theory]
    // Chest size, distinct, remaining per rarity, guarantees (rare, epic) => cards per rarity.
    [InlineData(20, 4, new[] { 10, 5, 0, 0 }, 0, 0, new[] { 10, 5, 0, 0 })]
    [InlineData(5, 4, new[] { 50, 50, 50, 50 }, 4, 3, new[] { 0, 4, 3, 0 })]
    [InlineData(6, 4, new[] { 50, 1, 0, 0 }, 4, 0, new[] { 5, 1, 0, 0 })]
    public void Guarantees_come_first_and_a_chest_that_covers_every_missing_card_gives_exactly_those(
        int size, int distinct, int[] remaining, int rareGuarantee, int epicGuarantee, int[] expected)
    {
        var conditions = Conditions((1, 70, 0), (71, 90, rareGuarantee), (91, 98, epicGuarantee), (99, 100, 0));
        // Fifty scripted rolls of 1 all land in Common's band, so any card not settled by a
        // guarantee or by the missing counts becomes Common and the result is exact.
        var strategy = new RandomCollectiblesPerRarityStrategy<CaptainCollectible, int, int, CaptainRarity>(
            conditions, new RandomCollectibleRarityProviderService<CaptainRarity>(new Rolls(new Queue<int>(Enumerable.Repeat(1, 50)), []), _all),
            new Sizes(size, distinct), _all);

        var cards = strategy.GetCollectiblesPerRarity(1, _all.Zip(remaining).ToDictionary(p => p.First, p => p.Second));

        // Reading by key needs an entry for every rarity, so a rarity without cards must be
        // present with zero.
        Assert.Equal(expected, _all.Select(r => cards[r]));
    }

    [Fact]
    public void The_spread_is_reckoned_in_single_precision_and_left_over_cards_go_to_the_lowest_rarity_awarded()
    {
        var things = new Things(10);
        var conditions = Conditions((1, 70, 0), (71, 90, 0), (91, 98, 0), (99, 100, 0));

        // 7 / 13 * 13 in single precision is a hair above 7, so eight captains share the seven cards.
        var wide = new RandomCollectiblesPerRarityStrategy<Thing, int, int, CaptainRarity>(conditions, null!, new Sizes(13, 13), _all);
        Assert.Equal(8, wide.GetUniqueCollectiblesPerRarity(1, Cards(7, 0, 0, 0), things)[CaptainRarity.Common]);

        // Ten cards over two distinct captains give shares of 1.2 common, 0.6 rare and 0.2 epic.
        // The expected counts spend both places on epic and rare, leaving none for the commons. No
        // rarity service is passed, as the spread needs no roll.
        var narrow = new RandomCollectiblesPerRarityStrategy<Thing, int, int, CaptainRarity>(conditions, null!, new Sizes(10, 2), _all);
        var distinct = narrow.GetUniqueCollectiblesPerRarity(1, Cards(6, 3, 1, 0), things);
        Assert.Equal([0, 1, 1, 0], _all.Select(r => distinct[r]));

        // Six common cards have no captain to go to, so they join the lowest rarity that has one:
        // 3 + 6 = 9 rare parts, beside 1 epic.
        var gains = new CollectibleGenerator<Thing, int, int, CaptainRarity>(_all, new RandomProvider(new Random(5)))
            .GenerateCollectibles(1, new Fixed(Cards(6, 3, 1, 0), distinct), things);
        Assert.Equal([(CaptainRarity.Rare, 9), (CaptainRarity.Epic, 1)], gains.Select(g => (things.RarityOf(g.Identifier), g.AmountParts)).OrderBy(g => g.Item1));

        // Eight captains for seven cards still get at least one part each, so the chest hands out
        // more than its seven.
        var eight = new CollectibleGenerator<Thing, int, int, CaptainRarity>(_all, new RandomProvider(new Random(5)))
            .GenerateCollectibles(1, new Fixed(Cards(7, 0, 0, 0), Cards(8, 0, 0, 0)), things);
        Assert.Equal(8, eight.Count);
        Assert.All(eight, g => Assert.True(g.AmountParts >= 1));
    }

    [Fact]
    public void A_chest_adds_its_cards_before_it_announces_them_and_one_and_a_half_chests_open_two()
    {
        // The subscription must be in place before Process runs, since the openings are asserted
        // from what the subscriber collected.
        var feedback = new OpenChestFeedbackModel(new CardsReceivedSnapshotFactory(_world.Pool), _world.Level);
        var openings = new List<CardsReceivedEvent>();
        using var _ = feedback.OnCardsReceived.Subscribe(openings.Add);
        var table = GameItemData();

        _world.Processor(feedback).Process(new RewardItem(601, 1.5, table));

        Assert.Equal(2, openings.Count);
        Assert.All(openings, o => Assert.Equal(_world.Chests.GetPartsInChest(1), o.CardsReceived.Sum(s => s.Gains.AmountParts)));
        Assert.Equal(20, _world.Pool.Captains.Sum(c => c.CardsAmountTotal.Value));
        // The last opening is used because nothing is added after it: its recorded total must
        // equal the pool's final one, which holds only if the cards went in before the
        // announcement.
        var last = openings[1].CardsReceived[0];
        Assert.Equal(_world.Captain(last.Gains.Identifier).CardsAmountTotal.Value, last.TotalOwnedCardsAmount);
        Assert.DoesNotContain(openings.SelectMany(o => o.CardsReceived), s => _world.Data.HasToBeBought(s.Gains.Identifier));
    }

    [Fact]
    public void With_every_drawable_captain_at_the_top_a_chest_gives_nothing_and_says_so()
    {
        // Captains that have to be bought are left as they are. They cannot be drawn, so the chest
        // comes up empty, yet the pool does not count as maxed out, as the final assertion shows.
        foreach (var captain in _world.Pool.Captains.Where(c => !_world.Data.HasToBeBought(c.Id)))
            _world.WithCards(captain.Id, _world.Data.GetCardAmountForMaxLevel(captain.Rarity));
        var feedback = new OpenChestFeedbackModel(new CardsReceivedSnapshotFactory(_world.Pool), _world.Level);
        var openings = new List<CardsReceivedEvent>();
        using var _ = feedback.OnCardsReceived.Subscribe(openings.Add);

        _world.Processor(feedback).Process(3);

        // An empty opening is still announced, exactly once, so listeners waiting for a result get
        // one.
        Assert.Empty(Assert.Single(openings).CardsReceived);
        Assert.False(_world.Pool.AllCaptainsAreMaxedOut.Value);
    }

    /// <summary>
    /// Reads the content tables from disk on each call, so reward ids such as 601 mean whatever
    /// those tables say.
    /// </summary>
    private static GameItemData GameItemData() =>
        new(new Game.GameData.Tables.ImportEntityProvider(new Game.GameData.Tables.FileTableSource(GameData.ContentTests.Root)));

    private static Dictionary<CaptainRarity, int> Cards(int common, int rare, int epic, int legendary) =>
        new() { [CaptainRarity.Common] = common, [CaptainRarity.Rare] = rare, [CaptainRarity.Epic] = epic, [CaptainRarity.Legendary] = legendary };

    /// <summary>
    /// The rarity is the row index plus one, so rows must come in rarity order, starting with
    /// Common.
    /// </summary>
    private static IReadOnlyList<ICollectibleRarityCondition<CaptainRarity>> Conditions(params (int Min, int Max, int Guarantee)[] rows) =>
        [.. rows.Select((r, i) => new Game.Chests.Data.CaptainCollectibleRarityCondition((CaptainRarity)(i + 1), r.Guarantee, r.Min, r.Max))];

    private sealed class Rolls(Queue<int> values, List<(int, int)> asked) : IRandomRangeProviderService
    {
        /// <summary>
        /// Notes the requested bounds and returns the next scripted value without checking it
        /// against them. The queue must hold enough values, because Dequeue throws on an empty one.
        /// </summary>
        public int Range(int inclusiveMinValue, int exclusiveMaxValue)
        {
            asked.Add((inclusiveMinValue, exclusiveMaxValue));
            return values.Dequeue();
        }
    }

    private sealed class Sizes(int size, int distinct) : ICollectibleChestsData<int>
    {
        public int PartsInChest(int chestId) => size;

        public int DifferentPartsAmount(int chestId) => distinct;
    }

    private sealed class Fixed(IReadOnlyDictionary<CaptainRarity, int> cards, IReadOnlyDictionary<CaptainRarity, int> distinct)
        : ICollectiblesPerRarityStrategy<Thing, int, int, CaptainRarity>
    {
        public IReadOnlyDictionary<CaptainRarity, int> GetCollectiblesPerRarity(int chestId, IReadOnlyDictionary<CaptainRarity, int> remainingCollectiblesPerRarity) => cards;

        public IReadOnlyDictionary<CaptainRarity, int> GetUniqueCollectiblesPerRarity(
            int chestId, IReadOnlyDictionary<CaptainRarity, int> collectiblesPerRarity,
            IUpgradeableCollectiblesProvider<Thing, int, CaptainRarity> upgradeableCollectiblesProvider) => distinct;
    }

    /// <summary>A collectible of ten levels of ten parts, not owned yet.</summary>
    private sealed record Thing(int Identifier, CaptainRarity Rarity) : ICollectible<int, CaptainRarity>
    {
        public int Level => 0;

        public long Parts => 0;

        public int MaxLevel => 10;

        public long RequiredPartsAtLevel(int level) => 10;
    }

    /// <summary>Some collectibles of every rarity, handed out in id order.</summary>
    private sealed class Things(int perRarity) : IUpgradeableCollectiblesProvider<Thing, int, CaptainRarity>
    {
        /// <summary>
        /// Ids carry the rarity in their hundreds: item 2 of rarity 3 is 302. Keep perRarity at 100
        /// or below, or ids would run into the next rarity.
        /// </summary>
        private readonly List<Thing> _things = [.. _all.SelectMany(r => Enumerable.Range(0, perRarity).Select(i => new Thing(((int)r * 100) + i, r)))];

        /// <summary>
        /// Integer division undoes the id scheme, so 302 gives rarity 3.
        /// </summary>
        public CaptainRarity RarityOf(int id) => (CaptainRarity)(id / 100);

        public IReadOnlyList<Thing> AllUpgradeableCollectiblesOfRarity(CaptainRarity rarity) => [.. _things.Where(t => t.Rarity == rarity)];

        /// <summary>
        /// Takes from the front with no randomness, and returns fewer than asked when the rarity
        /// has fewer.
        /// </summary>
        public IReadOnlyList<Thing> GetAwardedCollectiblesOfRarity(CaptainRarity rarity, int uniqueCollectibles) =>
            [.. AllUpgradeableCollectiblesOfRarity(rarity).Take(uniqueCollectibles)];
    }
}
