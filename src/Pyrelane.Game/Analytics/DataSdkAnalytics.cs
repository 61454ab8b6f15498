/*
 * Turns the features' calls into payloads and sends them through one IAnalyticsBus. The two
 * premium-currency methods leave the building to the payload factory, the string-based interaction
 * call builds its payload itself, and the others pass on a finished one. A second route starts in
 * the constructor: payloads from the interaction bus arrive in the same method that features can
 * call directly.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Items;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Payloads.CatRescue;
using Pyrelane.Services.Analytics.Payloads.Economy;
using Pyrelane.Services.Analytics.Payloads.Tasks;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// Builds and publishes the features' payloads on the bus, and relays everything published on the interaction bus.
/// Made with the game root, so no interaction is published before it listens.
/// </summary>
public sealed class DataSdkAnalytics : IAnalyticsLogger
{
    private readonly IAnalyticsBus _bus;
    private readonly IEconomyTransactionPayloadFactory _payloads;

    public DataSdkAnalytics(
        IAnalyticsBus bus, IEconomyTransactionPayloadFactory payloads, IUiInteractionEventBus<UiInteractionPayload> interactions,
        IDisposer disposer)
    {
        _bus = bus;
        _payloads = payloads;
        // The one-argument overload is the one that fits the stream. The subscription lasts until
        // the disposer is disposed; direct calls do not depend on it.
        interactions.OnEvent.Subscribe(LogUiInteractionEvent).AddTo(disposer);
    }

    public void LogPremiumCurrencySource(double amount, int iapId, string iapName, string location, Dictionary<string, string> cityContext) =>
        _bus.Publish(_payloads.CreatePremiumCurrencySourcePayload(amount, iapId, iapName, location, cityContext));

    public void LogPremiumCurrencySinkForRewardItems(
        IReadOnlyList<IRewardItem<GameItemType>> rewardItems, double cost, string spentLocation, Dictionary<string, string> cityContext) =>
        _bus.Publish(_payloads.CreatePremiumCurrencySpentForRewardItemWithPayload(rewardItems, cost, spentLocation, cityContext));

    public void LogEconomyTransactionEvent(EconomyTransactionPayload payload) => _bus.Publish(payload);

    public void LogUiInteractionEvent(UiInteractionPayload payload) => _bus.Publish(payload);

    /// <summary>
    /// The order turns round here: callers name the element first, the payload takes the parent
    /// first. Both are strings, so a swap would compile and mislabel the event.
    /// </summary>
    public void LogUiInteractionEvent(string interactionElement, string parentElement, Dictionary<string, object?>? context) =>
        _bus.Publish(new UiInteractionPayload(parentElement, interactionElement, context));

    public void LogTaskEvent(ITaskEventPayload payload) => _bus.Publish(payload);

    public void LogCatRescueEvent(ICatRescueEventPayload payload) => _bus.Publish(payload);
}
