using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Economy;

/// <summary>The player gained premium currency; the location is not kept.</summary>
public sealed class PremiumCurrencyGainedPayload : IDataPlatformPayload
{
    /// <summary>The location is accepted for the callers of other games and not reported.</summary>
    public PremiumCurrencyGainedPayload(double amount, string? location)
    {
        Amount = amount;
        _ = location;
    }

    public double Amount { get; }

    public string GetEventName() => nameof(DataPlatformEventName.PremiumCurrencyGained);
}
