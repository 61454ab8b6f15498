/*
 * Pins the exact content of the economy transactions the factory builds. A table pairs each
 * builder call with the text it should give, and RecordingAnalytics.Describe turns a payload into
 * received lines, spent lines, source and source context, parted by slashes. One test runs the
 * whole table under a German culture; the other covers map ownership and refused input. Since the
 * comparison is on text, the order of lines and of context keys is part of what is checked.
 */
using System.Globalization;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Items;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.Tests.Analytics;

public sealed class EconomyTransactionPayloadFactoryTests
{
    /// <summary>
    /// One factory serves all rows, so a map it reused between calls could carry keys from one
    /// payload into another.
    /// </summary>
    private static readonly EconomyTransactionPayloadFactory _factory = new(new PayloadContextFactory(), new Boosts());

    /// <summary>
    /// Returns a new dictionary on each call, so a builder that adds keys to the one it gets can't
    /// affect another row.
    /// </summary>
    private static Dictionary<string, string> City() => new() { ["CityId"] = "2" };

    /// <summary>Boost 7 doubles income for a minute and a half, boost 8 for an hour.</summary>
    private sealed class Boosts : ITimedBoostData
    {
        /// <summary>
        /// The boost row expects BoostFactor=2 for this 1.5, so the payload carries a whole number
        /// and not the raw factor.
        /// </summary>
        public double GetFactor(int boostType) => boostType == 7 ? 1.5 : 3;

        /// <summary>
        /// The 90 seconds for boost 7 appear unchanged as Duration in the same row.
        /// </summary>
        public long GetDuration(int boostType) => boostType == 7 ? 90 : 3600;
    }

    private sealed record Item(GameItemType GameItemType, int SubType, double Amount) : IRewardItem<GameItemType>
    {
        /// <summary>
        /// Kept apart from the subtype on purpose: a chest of subtype 3 has item id 103 here, yet
        /// the table expects ChestId=3, so a builder that used the wrong id would be noticed.
        /// </summary>
        public int GameItemId => 100 + SubType;
    }

    private static string Render(EconomyTransactionPayload p) => RecordingAnalytics.Describe(p);

    /// <summary>
    /// Each row holds a delegate, so its payload is built only when the test runs it, under the
    /// culture set there. In the expected text "none" is a missing map and "{}" an empty one: cash
    /// in a package gets an empty map, cash in an event reward gets none. An empty stretch between
    /// slashes means nothing was spent. Event gems are passed first but come out last, renamed
    /// PremiumCurrency, while a task reward keeps the type Gems.
    /// </summary>
    private static IEnumerable<(string Change, Func<EconomyTransactionPayload> Build, string Expected)> Builders() =>
    [
        (
            "gem-priced package of two mega chests and cash",
            () => _factory.CreatePremiumCurrencySpentForRewardItemWithPayload(
                [new Item(GameItemType.Chests, 3, 2), new Item(GameItemType.Cash, 0, 500)], 80, "BuyIgp", City()),
            "2 Chests {ChestId=3,ChestName=MegaChest}; 500 Cash {} / 80 PremiumCurrency none / BuyIgp / {CityId=2}"
        ),
        (
            "package of a boost and instant cash",
            () => _factory.CreatePremiumCurrencySpentForRewardItemWithPayload(
                [new Item(GameItemType.Boost, 7, 1), new Item(GameItemType.InstantCash, 4, 1)], 30, "BuyIgp", City()),
            "1 Boost {BoostId=7,BoostFactor=2,Duration=90}; 1 InstantCash {InstantCashId=4} / 30 PremiumCurrency none / BuyIgp / {CityId=2}"
        ),
        (
            "chest opened at once",
            () => _factory.CreatePremiumCurrencySpentForSkipChestOpeningTimeItemWithPayload(5, 12),
            "1 SkipChestOpeningTime {ChestId=5,ChestName=AdvancedChest} / 12 PremiumCurrency none / SkipChestOpeningTime / none"
        ),
        (
            "complex finished at once",
            () => _factory.CreatePremiumCurrencySpentOnSkipComplexUnlock(AreaComplexType.AmbulanceComplex, City(), 1, 39),
            "1 SkipComplexBuildTime {ComplexType=AmbulanceComplex} / 39 PremiumCurrency none / SkipComplexBuildTime / {FireStationId=1,CityId=2}"
        ),
        (
            "expansion finished at once",
            () => _factory.CreatePremiumCurrencySpentOnSkipAreaExpansionTime(AreaType.Kitchen, 3, City(), 2, 17),
            "1 SkipAreaExpansionTime {Level=3,AreaType=Kitchen} / 17 PremiumCurrency none / SkipAreaExpansionTime / {FireStationId=2,CityId=2}"
        ),
        (
            "item level bought with gems",
            () => _factory.CreatePremiumCurrencySpentOnComponentUpgrade(41, "Item.Garage.Truck", 5, 60, AreaType.Garage, City(), 1),
            "1 ComponentUpgrade {ComponentId=41,ComponentName=Item.Garage.Truck,Level=5} / 60 PremiumCurrency none / UpgradeComponent / {FireStationId=1,AreaType=Garage,CityId=2}"
        ),
        (
            "station finished at once",
            () => _factory.CreatePremiumCurrencySpentOnSkipFireStationUnlock(City(), 3, 66),
            "1 SkipFireStationBuildTime {FireStationId=3} / 66 PremiumCurrency none / SkipFireStationBuildTime / {CityId=2}"
        ),
        (
            "gems bought",
            () => _factory.CreatePremiumCurrencySourcePayload(500, 9, "gems.pile", "BuyIap", City()),
            "500 PremiumCurrency none /  / BuyIap / {IapId=9,IapName=gems.pile,CityId=2}"
        ),
        (
            "gems for the rating question",
            () => _factory.CreatePremiumCurrencySourcePayload(50, "RateUs", City()),
            "50 PremiumCurrency none /  / RateUs / {CityId=2}"
        ),
        (
            "event reward with gems",
            () => _factory.CreatePremiumCurrencySourcePayloadFromEvent(
                new Dictionary<GameItemType, double> { [GameItemType.Gems] = 20, [GameItemType.Cash] = 1000 }, City()),
            "1000 Cash none; 20 PremiumCurrency none /  / EventReward / {CityId=2}"
        ),
        (
            "event reward without gems",
            () => _factory.CreatePremiumCurrencySourcePayloadFromEvent(
                new Dictionary<GameItemType, double> { [GameItemType.Cash] = 1000 }, City()),
            "1000 Cash none /  / EventReward / {CityId=2}"
        ),
        (
            "task reward",
            () => _factory.CreateGameItemReceivedPayloadOnTaskRewardCollect(
                GameItemType.Gems, 4, 2, "Buy 2 beds", 11, 1, AreaType.Kitchen, 1.5, 30, 5, 3),
            "5 Gems none /  / TaskReward / {SecondsFromCompleteToClaim=1,5,PlaytimeSecondsToClaim=30,TaskId=4,"
                + "TaskDescription=Buy 2 beds,RewardId=11,CityId=1,FireStationId=2,AreaType=3,ItemType=3}"
        ),
        (
            "cat-rescue reward",
            () => _factory.CreateGameItemReceivedPayloadOnCatRescueReward(
                "2026-12-29", new TimeSpan(2, 5, 0), new TimeSpan(1, 12, 0, 0), 300, 2, GameItemType.Cash, 1, 900, true),
            "900 Cash none /  / CatRescueReward / {EventDay=2026-12-29,StartedTimes=02:05:00,CompletedTimes=1.12:00:00,"
                + "SecondsToComplete=300,SessionAmount=2,CityId=1,IsAdWatchedForRewardMultiplier=True}"
        ),
    ];

    /// <summary>Under a culture with a decimal comma, as the seconds of a task are written in the player's culture.</summary>
    [Fact]
    public void Each_builder_writes_its_lines_source_and_context_in_order()
    {
        // The culture shows only where the factory formats with it, as in "1,5" for the task's
        // seconds; Describe writes the amounts of the lines with the invariant culture.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // Mismatches are collected instead of asserted one by one, so a single run names each
            // failing row with the text it gave. ToList must stay inside the try: the query is
            // lazy and would otherwise build the payloads after the culture was restored.
            var wrong = Builders().Select(b => (b.Change, Got: Render(b.Build()), b.Expected)).Where(b => b.Got != b.Expected)
                .Select(b => $"{b.Change}: {b.Got}").ToList();
            Assert.Empty(wrong);
        }
        finally
        {
            // Runs even if a builder throws, so the changed culture doesn't outlive this test.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Each_payload_gets_maps_of_its_own_and_a_context_that_would_repeat_a_key_or_an_unnamed_subtype_is_refused()
    {
        var first = _factory.CreatePremiumCurrencySpentForRewardItemWithPayload([new Item(GameItemType.Cash, 0, 1)], 1, "BuyIgp", City());
        var second = _factory.CreatePremiumCurrencySpentForRewardItemWithPayload([new Item(GameItemType.Cash, 0, 1)], 1, "BuyIgp", City());
        // Equal input must still give separate maps, or a change to one payload's context would
        // show in the other.
        Assert.NotSame(first.Received.Single().Context, second.Received.Single().Context);

        // The builder adds FireStationId itself, so a caller's context that already has the key is
        // refused instead of one value silently replacing the other.
        Assert.Throws<ArgumentException>(() => _factory.CreatePremiumCurrencySpentOnSkipAreaExpansionTime(
            AreaType.Kitchen, 2, new() { ["FireStationId"] = "1" }, 1, 5));
        // Chest subtypes have names to write into the context, but captain card subtype 2 has
        // none, and the builder throws instead of sending a line without a name.
        var unnamed = Assert.Throws<ArgumentOutOfRangeException>(() => _factory.CreatePremiumCurrencySpentForRewardItemWithPayload(
            [new Item(GameItemType.CaptainCards, 2, 1)], 5, "BuyIgp", City()));
        Assert.Equal("GameItemType", unnamed.ParamName);
    }
}
