/*
 * Reports a spend of premium currency, with the sink as a bare number.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Economy;

/// <summary>The player spent premium currency on a sink.</summary>
public sealed class PremiumCurrencySpentPayload(double amount, int sink, ISpendContext? gameContext) : IDataPlatformPayload
{
    public double Amount { get; } = amount;
    public int Sink { get; } = sink;
    /// <summary>
    /// ISpendContext declares no members, so readers must use the runtime type to find the details.
    /// </summary>
    public ISpendContext? GameContext { get; } = gameContext;

    public string GetEventName() => nameof(DataPlatformEventName.PremiumCurrencySpent);
}
