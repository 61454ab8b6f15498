using Pyrelane.Game.FireStation;
using Pyrelane.Game.Items;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.Analytics.Transactions;

/// <summary>
/// Builds the economy transaction of every gem change and of the items tasks, cat rescue and event cities grant, one
/// builder per kind of change, so that every feature reports the same keys and formats. Each call makes new maps and
/// lines; a city context passed in is used as it is where a payload carries it unchanged.
/// </summary>
public interface IEconomyTransactionPayloadFactory
{
    /// <summary>Gems paid for a package: one received line per item, in order, and the gems spent.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySpentForRewardItemWithPayload(
        IReadOnlyList<IRewardItem<GameItemType>> rewardItems, double cost, string spentLocation, Dictionary<string, string> cityContext);

    /// <summary>Gems paid to open a reward chest at once.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySpentForSkipChestOpeningTimeItemWithPayload(int chestId, double cost);

    /// <summary>Gems paid to finish an area complex's build time.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySpentOnSkipComplexUnlock(
        AreaComplexType areaComplexType, Dictionary<string, string> cityContext, int fireStationId, double cost);

    /// <summary>Gems paid to finish an area's expansion; <paramref name="level"/> is the level being reached.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySpentOnSkipAreaExpansionTime(
        AreaType areaType, int level, Dictionary<string, string> cityContext, int fireStationId, double cost);

    /// <summary>Gems paid for the next level of an item sold for gems; <paramref name="name"/> is its untranslated name key.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySpentOnComponentUpgrade(
        int itemId, string name, int level, double cost, AreaType areaType, Dictionary<string, string> cityContext, int stationId);

    /// <summary>Gems paid to finish a station's build time.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySpentOnSkipFireStationUnlock(
        Dictionary<string, string> cityContext, int fireStationId, double cost);

    /// <summary>Gems bought with real money.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySourcePayload(
        double amount, int iapId, string iapName, string receivedLocation, Dictionary<string, string> cityContext);

    /// <summary>Gems given for something the player did, such as answering the rating question.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySourcePayload(double amount, string receivedLocation, Dictionary<string, string> cityContext);

    /// <summary>An event city's milestone reward: every other item in the map's order, then the gems.</summary>
    EconomyTransactionPayload CreatePremiumCurrencySourcePayloadFromEvent(
        IReadOnlyDictionary<GameItemType, double> rewardAmountsByGameItemType, Dictionary<string, string> cityContext);

    /// <summary>A task's reward collected.</summary>
    EconomyTransactionPayload CreateGameItemReceivedPayloadOnTaskRewardCollect(
        GameItemType gameItemType, int taskId, int fireStationId, string taskDescription, int rewardId, int cityId, AreaType areaType,
        double secondsToClaim, double playtimeSecondsToClaim, double amount, int itemType);

    /// <summary>The day's cat-rescue reward collected.</summary>
    EconomyTransactionPayload CreateGameItemReceivedPayloadOnCatRescueReward(
        string eventDay, TimeSpan startedTimes, TimeSpan completedTimes, long secondsToComplete, int sessionAmount,
        GameItemType gameItemType, int cityId, double amount, bool isAdWatchedForRewardMultiplier);
}
