using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Ads.Reporting;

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
