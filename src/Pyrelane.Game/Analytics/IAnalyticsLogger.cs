using Pyrelane.Services.Analytics.Payloads.CatRescue;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.Analytics;

/// <summary>Convenience operations of the features over the bus.</summary>
public interface IAnalyticsLogger
{
    void LogEconomyTransactionEvent(EconomyTransactionPayload payload);

    void LogCatRescueEvent(ICatRescueEventPayload payload);
}
