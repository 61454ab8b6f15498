using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Services.Ads;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Ads.Tracking;

/// <summary>The device's advertising id as last read, kept in the preferences for the analytics metadata.</summary>
public interface IAdvertiserIdentifierService
{
    IReadOnlyReactiveProperty<string> AdvertisingId { get; }

    /// <summary>Reads the id again; settles, either way, when the read does.</summary>
    IPromise<string> GetAdvertisementIdentifierAsync();
}

/// <summary>
/// Reads the advertising id at start, again whenever the player grants consent to the ads mediation service, and
/// on request; a failed read keeps the last id, and the id is never cleared.
/// </summary>
public sealed class AdvertiserIdentifierService(
    IAdvertisingIdSource source, IPlayerPrefs prefs, IDataPrivacyService privacy, IDataPrivacyConfig privacyConfig,
    IDisposer disposer) : IAdvertiserIdentifierService, IInitializable
{
    private readonly ReactiveProperty<string> _advertisingId = new ReactiveProperty<string>(prefs.AdvertisingId).AddTo(disposer);

    public IReadOnlyReactiveProperty<string> AdvertisingId => _advertisingId;

    public void Initialize()
    {
        _advertisingId.Subscribe(id => prefs.AdvertisingId = id).AddTo(disposer);
        privacy.OnPrivacyStateChanged.StartWith(Unit.Default)
            .Where(_ => privacyConfig.Mediation is { Length: > 0 } id && privacy.GetConsentStatus(id))
            .Subscribe(_ => GetAdvertisementIdentifierAsync())
            .AddTo(disposer);
        GetAdvertisementIdentifierAsync();
    }

    public IPromise<string> GetAdvertisementIdentifierAsync()
    {
        var read = Promise.Create<string>(resolver => source.Read(id => resolver.Resolve(id ?? string.Empty), resolver.Reject));
        read.Then(id =>
        {
            if (!string.IsNullOrEmpty(id))
                _advertisingId.Value = id;
        }, _ => { });
        return read;
    }
}
