namespace Pyrelane.Services.Analytics.Envelope.Progress;

/// <summary>The player's progress as placed in every envelope; its fields are written in this order.</summary>
public sealed class ProgressMetadata
{
    public long PlaytimeSeconds;
    public double PremiumCurrencyBalance;
    public int CurrentCity;
    public int HighestUnlockedCityId;
    public Dictionary<string, bool> PermanentOffers = [];
}
