using Pyrelane.Services.Analytics.Payloads.CatRescue;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.Analytics;

/// <summary>Publishes the features' economy transactions and cat-rescue events on the bus.</summary>
public sealed class DataSdkAnalytics(IAnalyticsBus bus) : IAnalyticsLogger
{
    public void LogEconomyTransactionEvent(EconomyTransactionPayload payload) => bus.Publish(payload);

    public void LogCatRescueEvent(ICatRescueEventPayload payload) => bus.Publish(payload);
}
