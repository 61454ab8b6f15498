namespace Pyrelane.Game.Ads.Reporting;

/// <summary>The ad that is about to show or showing, kept so a run that ends during it can be reported next time.</summary>
public sealed class SerializableAdCrashDetails
{
    public string? AdUnitIdentifier { get; set; }

    public string? AdNetwork { get; set; }

    public string? CreativeIdentifier { get; set; }

    public string? AdPlacement { get; set; }

    public double? Revenue { get; set; }

    public string? AdFunnelId { get; set; }

    public Dictionary<string, object?>? Context { get; set; }

    public DateTime TimeOnAdsPreStart { get; set; }

    public void UpdateDetailsOnStart(string? adUnitIdentifier, string? adNetwork, string? creativeIdentifier)
    {
        AdUnitIdentifier = adUnitIdentifier;
        AdNetwork = adNetwork;
        CreativeIdentifier = creativeIdentifier;
    }

    public void UpdateDetailsOnPreStart(string? adFunnelId, Dictionary<string, object?>? context, string? adPlacement, DateTime utcNow)
    {
        AdFunnelId = adFunnelId;
        Context = context;
        AdPlacement = adPlacement;
        TimeOnAdsPreStart = utcNow;
    }

    /// <summary>Takes the revenue only when it was paid for this record's own ad unit.</summary>
    public bool TryUpdateRevenue(string? adUnitId, double revenue)
    {
        if (!string.Equals(adUnitId, AdUnitIdentifier, StringComparison.Ordinal))
            return false;
        Revenue = revenue;
        return true;
    }
}
