/*
 * Reads the acquisition facts from preferences on each access and asks the attribution SDK for the
 * id, turning a failure there into an empty id.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>How this installation was acquired, from the preferences the attribution integration writes.</summary>
public sealed class AttributionMetadata(IPreferencesStore preferences, IMVPLogger logger, IAttributionSdk sdk,
    IRuntimePlatformService platform) : IAttributionMetadata
{
    public const string OrganicKey = "Organic";
    public const string MediaSourceKey = "MediaSource";
    public const string KOrganicStatus = "Organic";
    public const string EditorAttributionId = "Editor Attribution Id";

    /// <summary>
    /// Has three outcomes: a missing or empty preference gives null, exactly "Organic" gives true,
    /// and other text, even "organic", gives false.
    /// </summary>
    public bool? Organic => Preference(OrganicKey) is { Length: > 0 } value ? value == KOrganicStatus : null;

    public string? MediaSource => string.IsNullOrWhiteSpace(Preference(MediaSourceKey)) ? "" : Preference(MediaSourceKey);

    public string? Id
    {
        get
        {
            // The editor returns here, so the SDK is not called there.
            if (platform.IsEditor)
                return EditorAttributionId;
            try
            {
                return sdk.GetAttributionId();
            }
            catch (Exception e)
            {
                // The failure is logged and swallowed so that reading the id does not throw to the
                // caller.
                logger.Error(e, "Error while getting Attribution ID: ");
                return "";
            }
        }
    }

    private string? Preference(string key) => preferences.HasKey(key) ? preferences.GetString(key, "") : null;
}
