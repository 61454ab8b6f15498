using Pyrelane.Game.Items;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Payloads.CatRescue;
using Pyrelane.Services.Analytics.Payloads.Economy;
using Pyrelane.Services.Analytics.Payloads.Tasks;

namespace Pyrelane.Game.Analytics;

/// <summary>Convenience operations of the features over the bus.</summary>
public interface IAnalyticsLogger
{
    /// <summary>Gems bought with real money, at <paramref name="location"/>.</summary>
    void LogPremiumCurrencySource(double amount, int iapId, string iapName, string location, Dictionary<string, string> cityContext);

    /// <summary>Gems paid for the reward items, at <paramref name="spentLocation"/>.</summary>
    void LogPremiumCurrencySinkForRewardItems(
        IReadOnlyList<IRewardItem<GameItemType>> rewardItems, double cost, string spentLocation, Dictionary<string, string> cityContext);

    void LogEconomyTransactionEvent(EconomyTransactionPayload payload);

    void LogUiInteractionEvent(UiInteractionPayload payload);

    /// <summary>What the player did with <paramref name="interactionElement"/> of <paramref name="parentElement"/>.</summary>
    void LogUiInteractionEvent(string interactionElement, string parentElement, Dictionary<string, object?>? context);

    void LogTaskEvent(ITaskEventPayload payload);

    void LogCatRescueEvent(ICatRescueEventPayload payload);
}
