/*
 * Turns each gem change or item grant into one payload of four parts: lines received, lines spent,
 * a location key and a context map. A spend puts what was bought in the first list and a gem line
 * in the second; a grant fills the first and leaves the second empty. Small helpers at the end
 * shape the lines, the injected context factory adds station or area details to a city context,
 * and the task keys come from TaskPayloadFactory. No state is kept between calls.
 */
using System.Globalization;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Items;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Payloads.Economy;
using K = Pyrelane.Services.Analytics.Front.AnalyticsKeys;

namespace Pyrelane.Game.Analytics.Transactions;

/// <inheritdoc />
public sealed class EconomyTransactionPayloadFactory(IPayloadContextFactory contexts, ITimedBoostData boosts)
    : IEconomyTransactionPayloadFactory
{
    public EconomyTransactionPayload CreatePremiumCurrencySpentForRewardItemWithPayload(
        IReadOnlyList<IRewardItem<GameItemType>> rewardItems, double cost, string spentLocation, Dictionary<string, string> cityContext)
    {
        ArgumentNullException.ThrowIfNull(rewardItems);
        // ItemLine throws for a kind whose subtype has no name, and then no payload is made at
        // all. Three items give three received lines against a single gem line that carries the
        // whole cost.
        return new([.. rewardItems.Select(ItemLine)], [Gems(cost)], spentLocation, cityContext);
    }

    /// <summary>
    /// The chest is described in the line's own details, and the payload context stays null because
    /// no city is passed in.
    /// </summary>
    public EconomyTransactionPayload CreatePremiumCurrencySpentForSkipChestOpeningTimeItemWithPayload(int chestId, double cost) =>
        new([new(1, K.SkipChestOpeningTime, ChestContext(chestId))], [Gems(cost)], K.SkipChestOpeningTime, null);

    public EconomyTransactionPayload CreatePremiumCurrencySpentOnSkipComplexUnlock(
        AreaComplexType areaComplexType, Dictionary<string, string> cityContext, int fireStationId, double cost) =>
        new([new(1, K.SkipComplexBuildTime, new() { [K.ComplexType] = PayloadContextFactory.Name(areaComplexType) })], [Gems(cost)],
            K.SkipComplexBuildTime, contexts.CreateFireStationSourceContext(cityContext, fireStationId));

    /// <summary>
    /// The level and area describe the purchase, so they go on the line; the station describes
    /// where it happened, so it goes into the source context.
    /// </summary>
    public EconomyTransactionPayload CreatePremiumCurrencySpentOnSkipAreaExpansionTime(
        AreaType areaType, int level, Dictionary<string, string> cityContext, int fireStationId, double cost) =>
        new([new(1, K.SkipAreaExpansionTime, new()
            {
                [K.Level] = PayloadContextFactory.Number(level),
                [K.AreaType] = PayloadContextFactory.Name(areaType),
            })],
            [Gems(cost)], K.SkipAreaExpansionTime, contexts.CreateFireStationSourceContext(cityContext, fireStationId));

    /// <summary>
    /// The line name and the location are two different keys here, while the skip builders repeat
    /// one key for both. The source context also names the area, not just the station.
    /// </summary>
    public EconomyTransactionPayload CreatePremiumCurrencySpentOnComponentUpgrade(
        int itemId, string name, int level, double cost, AreaType areaType, Dictionary<string, string> cityContext, int stationId) =>
        new([new(1, K.ComponentUpgrade, new()
            {
                [K.ComponentId] = PayloadContextFactory.Number(itemId),
                [K.ComponentName] = name,
                [K.Level] = PayloadContextFactory.Number(level),
            })],
            [Gems(cost)], K.UpgradeComponent, contexts.CreateAreaSourceContext(cityContext, stationId, areaType));

    /// <summary>
    /// The station is what was bought, so its id sits on the line and the city context goes through
    /// without a station added.
    /// </summary>
    public EconomyTransactionPayload CreatePremiumCurrencySpentOnSkipFireStationUnlock(
        Dictionary<string, string> cityContext, int fireStationId, double cost) =>
        new([new(1, K.SkipFireStationBuildTime, new() { [K.FireStationId] = PayloadContextFactory.Number(fireStationId) })], [Gems(cost)],
            K.SkipFireStationBuildTime, cityContext);

    public EconomyTransactionPayload CreatePremiumCurrencySourcePayload(
        double amount, int iapId, string iapName, string receivedLocation, Dictionary<string, string> cityContext)
    {
        ArgumentNullException.ThrowIfNull(cityContext);
        // The purchase details go into a new map so that the caller's city context is not changed.
        var context = new Dictionary<string, string> { [K.IapId] = PayloadContextFactory.Number(iapId), [K.IapName] = iapName };
        // Add throws on a duplicate key, so a city context must not already hold the purchase id
        // or name keys.
        foreach (var (key, value) in cityContext)
            context.Add(key, value);
        return new([Gems(amount)], [], receivedLocation, context);
    }

    public EconomyTransactionPayload CreatePremiumCurrencySourcePayload(
        double amount, string receivedLocation, Dictionary<string, string> cityContext) =>
        new([Gems(amount)], [], receivedLocation, cityContext);

    public EconomyTransactionPayload CreatePremiumCurrencySourcePayloadFromEvent(
        IReadOnlyDictionary<GameItemType, double> rewardAmountsByGameItemType, Dictionary<string, string> cityContext)
    {
        ArgumentNullException.ThrowIfNull(rewardAmountsByGameItemType);
        // Gems are held back here because their line is named with the premium currency key, not
        // the enum name. A map of Gems 50 and Chests 2 gives the Chests line first, then 50 of
        // premium currency; a map without gems gets no gem line.
        var received = rewardAmountsByGameItemType.Where(static r => r.Key != GameItemType.Gems)
            .Select(static r => new TransactionData(r.Value, PayloadContextFactory.Name(r.Key), null)).ToList();
        if (rewardAmountsByGameItemType.TryGetValue(GameItemType.Gems, out var gems))
            received.Add(Gems(gems));
        return new(received, [], K.EventReward, cityContext);
    }

    public EconomyTransactionPayload CreateGameItemReceivedPayloadOnTaskRewardCollect(
        GameItemType gameItemType, int taskId, int fireStationId, string taskDescription, int rewardId, int cityId, AreaType areaType,
        double secondsToClaim, double playtimeSecondsToClaim, double amount, int itemType)
    {
        var context = new Dictionary<string, string>
        {
            [K.SecondsFromCompleteToClaim] = PayloadText.Amount(secondsToClaim),
            [K.PlaytimeSecondsToClaim] = PayloadText.Amount(playtimeSecondsToClaim),
        };
        // The task keys are merged with Add, so a task key equal to one of the two timing keys
        // above would throw instead of overwriting it.
        foreach (var (key, value) in TaskPayloadFactory.TaskContext(taskId, taskDescription, rewardId, cityId, fireStationId, areaType, itemType))
            context.Add(key, value);
        return new([new(amount, PayloadContextFactory.Name(gameItemType), null)], [], K.TaskReward, context);
    }

    /// <summary>
    /// The city is written as an id among the event's own details, since no ready city context is
    /// passed in.
    /// </summary>
    public EconomyTransactionPayload CreateGameItemReceivedPayloadOnCatRescueReward(
        string eventDay, TimeSpan startedTimes, TimeSpan completedTimes, long secondsToComplete, int sessionAmount,
        GameItemType gameItemType, int cityId, double amount, bool isAdWatchedForRewardMultiplier) =>
        new([new(amount, PayloadContextFactory.Name(gameItemType), null)], [], K.CatRescueReward, new()
        {
            [K.EventDay] = eventDay,
            [K.StartedTimes] = PayloadText.Span(startedTimes),
            [K.CompletedTimes] = PayloadText.Span(completedTimes),
            [K.SecondsToComplete] = PayloadText.Integer(secondsToComplete),
            [K.SessionAmount] = PayloadText.Integer(sessionAmount),
            [K.CityId] = PayloadText.Integer(cityId),
            [K.IsAdWatchedForRewardMultiplier] = PayloadText.Flag(isAdWatchedForRewardMultiplier),
        });

    /// <summary>The details of an item of that kind and subtype: none for subtype 0, which carries an empty map.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The kind has no subtypes that analytics can name.</exception>
    public Dictionary<string, string> SubtypeContext(GameItemType gameItemType, int subType) => subType == 0 ? [] : gameItemType switch
    {
        GameItemType.InstantCash => new() { [K.InstantCashId] = PayloadContextFactory.Number(subType) },
        GameItemType.Boost => BoostContext(subType),
        GameItemType.Chests => ChestContext(subType),
        _ => throw new ArgumentOutOfRangeException(nameof(GameItemType), gameItemType, "No subtype name set up for this GameItemType"),
    };

    /// <summary>
    /// The cast does not check its input: id 2 becomes HugeChest, while an id outside 1 to 5
    /// reaches Name as a value without an enum member. A new chest id therefore needs a member in
    /// ChestAnalyticKeys to be reported by name.
    /// </summary>
    public static Dictionary<string, string> ChestContext(int chestId) => new()
    {
        [K.ChestId] = PayloadContextFactory.Number(chestId),
        [K.ChestName] = PayloadContextFactory.Name((ChestAnalyticKeys)chestId),
    };

    /// <summary>The boost's factor is written as a whole number, as the reports have always shown it.</summary>
    public Dictionary<string, string> BoostContext(int boostId) => new()
    {
        [K.BoostId] = PayloadContextFactory.Number(boostId),
        [K.BoostFactor] = boosts.GetFactor(boostId).ToString("N0", CultureInfo.CurrentCulture),
        [K.Duration] = PayloadContextFactory.Number(boosts.GetDuration(boostId)),
    };

    /// <summary>
    /// Subtype 0 puts an empty map on the line, where a gem line has null.
    /// </summary>
    private TransactionData ItemLine(IRewardItem<GameItemType> item) =>
        new(item.Amount, PayloadContextFactory.Name(item.GameItemType), SubtypeContext(item.GameItemType, item.SubType));

    /// <summary>
    /// The amount is passed on without a sign change; whether gems were gained or spent shows only
    /// in the list that holds the line.
    /// </summary>
    private static TransactionData Gems(double amount) => new(amount, K.PremiumCurrency, null);
}
