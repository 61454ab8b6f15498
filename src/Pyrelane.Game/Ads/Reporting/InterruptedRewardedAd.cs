using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Shell.Preferences;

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

/// <summary>The one interrupted-ad record the device keeps; writing none deletes it.</summary>
public interface IInterruptedRewardedAdPersistence
{
    IOptional<SerializableAdCrashDetails> InterruptedRewardedAd { get; set; }
}

/// <summary>
/// Keeps the record as JSON in the device preferences. A stored text that does not read as a record is logged and
/// deleted, and counts as no record, so one bad write cannot fail every later start.
/// </summary>
public sealed class InterruptedRewardedAdPersistence(IPlayerPrefs prefs, IMVPLogger logger) : IInterruptedRewardedAdPersistence
{
    public IOptional<SerializableAdCrashDetails> InterruptedRewardedAd
    {
        get
        {
            var text = prefs.InterruptedAdDetails;
            if (string.IsNullOrEmpty(text))
                return Optional.Empty<SerializableAdCrashDetails>();
            try
            {
                return JsonSerializer.Deserialize<SerializableAdCrashDetails>(text) is { } record
                    ? Optional.Of(record)
                    : Optional.Empty<SerializableAdCrashDetails>();
            }
            catch (JsonException e)
            {
                logger.Error(e, "The stored interrupted ad could not be read and is dropped");
                prefs.InterruptedAdDetails = null;
                return Optional.Empty<SerializableAdCrashDetails>();
            }
        }
        set => prefs.InterruptedAdDetails = value.Match(record => JsonSerializer.Serialize(record), () => (string?)null);
    }
}
