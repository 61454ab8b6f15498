using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.Analytics;

/// <summary>Publishes the features' economy transactions on the bus.</summary>
public sealed class DataSdkAnalytics(IAnalyticsBus bus) : IAnalyticsLogger
{
    public void LogEconomyTransactionEvent(EconomyTransactionPayload payload) => bus.Publish(payload);
}
