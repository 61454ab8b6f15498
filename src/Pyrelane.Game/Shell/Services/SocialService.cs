using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Social;

namespace Pyrelane.Game.Shell.Services;

/// <summary>
/// Starts the social client when the game root is built, only with the player's consent, and reports the app's
/// activation. While the client's own screens cover the game, the game's time stands still.
/// </summary>
public sealed class SocialService(
    ISocialSdk sdk,
    IDataPrivacyService privacy,
    IDataPrivacyConfig privacyConfig,
    IApplicationTiming timing,
    IMVPLogger logger) : IInitializable
{
    /// <summary>The single data-processing option that limits data use without consent.</summary>
    public const string LimitedDataUse = "LDU";

    private bool HasConsent => privacy.GetConsentStatus(privacyConfig.Social ?? "");

    public void Initialize()
    {
        var consent = HasConsent;
        sdk.SetLimitedEventUsage(!consent);
        if (!consent)
            return;
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            return;
        }
        sdk.Initialize(Completed, shown => timing.TimeScale = shown ? 1 : 0);
    }

    private void Completed()
    {
        if (!sdk.IsInitialized)
        {
            logger.Error("Failed to initialize the social SDK");
            return;
        }
        ApplyTrackingSettings();
        sdk.ActivateApp();
    }

    private void ApplyTrackingSettings()
    {
        sdk.SetAutoLogAppEvents(HasConsent);
        sdk.SetAdvertiserIdCollection(HasConsent);
        sdk.SetAdvertiserTracking(HasConsent);
        sdk.SetDataProcessingOptions(HasConsent ? [] : [LimitedDataUse], 0, 0);
    }
}
