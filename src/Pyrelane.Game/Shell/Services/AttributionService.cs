using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Services.Attribution;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Shell.Services;

/// <summary>Whether the attribution client has been started and told the player's consent.</summary>
public interface IAttributionService
{
    IReadOnlyReactiveProperty<bool> Initialized { get; }

    /// <summary>The player's consent to the attribution service, read afresh at every use.</summary>
    bool HasConsent { get; }
}

/// <summary>
/// Starts the attribution client when the game root is built, applies the player's consent to it on the next frame
/// and keeps the install's attribution (organic or not, and its media source) in the preferences.
/// </summary>
public sealed class AttributionService(
    IAttributionSdk sdk,
    IAttributionConfig config,
    IAttributionCallbacks callbacks,
    INativeDeviceId deviceId,
    IBuildInfoProvider buildInfo,
    IDataPrivacyService privacy,
    IDataPrivacyConfig privacyConfig,
    IPlayerPrefs prefs,
    IDispatcher dispatcher,
    IDisposer disposer) : IAttributionService, IInitializable
{
    public const string ORGANIC_STATUS_KEY = "af_status";
    public const string MEDIA_SOURCE_KEY = "media_source";

    private readonly ReactiveProperty<bool> _initialized = new ReactiveProperty<bool>(false).AddTo(disposer);

    public IReadOnlyReactiveProperty<bool> Initialized => _initialized;

    public bool HasConsent => privacy.GetConsentStatus(privacyConfig.Attribution ?? "");

    public void Initialize()
    {
        sdk.SetCustomerUserId(deviceId.GetNativeId());
        sdk.SetDebugMode(buildInfo.IsDebugBuild);
        sdk.Initialize(config.DevKey, config.AppStoreId, callbacks.Target);
        sdk.Start();
        dispatcher.EveryUpdate.Take(1).Subscribe(_ => ApplyConsent()).AddTo(disposer);
    }

    private void ApplyConsent()
    {
        var consent = HasConsent;
        if (!consent)
            sdk.SetSharingFilterForAllPartners();
        sdk.AnonymizeUser(!consent);
        callbacks.OnConversionDataSuccess.Merge(callbacks.OnAppOpenAttribution).Subscribe(Store).AddTo(disposer);
        _initialized.Value = true;
    }

    private void Store(IReadOnlyDictionary<string, object> data)
    {
        if (data.TryGetValue(ORGANIC_STATUS_KEY, out var organic))
            prefs.Organic = AttributionCallbackTracker.AsText(organic);
        if (data.TryGetValue(MEDIA_SOURCE_KEY, out var mediaSource))
            prefs.MediaSource = AttributionCallbackTracker.AsText(mediaSource);
    }
}
