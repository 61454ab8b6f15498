using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Integration;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>
/// Decides whether this player may see the offer now. The rules run in a fixed order and the first that fails
/// answers false with its warning; every wait resumes on the thread that answered it, the main thread.
/// </summary>
public sealed class VarnwickPerksUnlockCondition(
    IVarnwickPerksPersistence persistence,
    IVarnwickPerksClientServicesProvider services,
    VarnwickPerksRemoteConfig remoteConfig,
    IDataPrivacyService privacy,
    IDataPrivacyConfig privacyConfig,
    IWallClock deviceClock,
    IMVPLogger logger,
    IServerTimeProvider? serverTime = null,
    IGeoLocationProvider? geoLocation = null,
    IGeoClient? geoClient = null)
{
    private const string Prefix = "[VarnwickPerks]";

    public async Task<bool> IsUnlocked(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (persistence.IsLinked)
        {
            logger.Info(Prefix + " Account is already linked, skipping unlock condition");
            return false;
        }

        var isNewUser = services.IsNewUser;
        if (!persistence.IsUserSelected && isNewUser)
            persistence.IsUserSelected = true;
        if (!persistence.IsUserSelected)
        {
            logger.Warning(string.Format(CultureInfo.InvariantCulture,
                Prefix + ": Partner rewards are offered only to a player who first met them in a first session (new player: {0}); not offered",
                isNewUser ? "yes" : "no"));
            return false;
        }

        if (privacyConfig.VarnwickPerks is not { Length: > 0 } serviceId || !privacy.GetConsentStatus(serviceId))
        {
            // Declining is a player's ordinary choice, not a fault.
            logger.Info(Prefix + ": Data privacy is not granted, locking feature");
            return false;
        }

        var config = await FirstEnabledConfig(cancellationToken);
        if (string.IsNullOrEmpty(config.UrlAndroid) || string.IsNullOrEmpty(config.UrlIos))
        {
            logger.Warning(Prefix + ": Remote config URL is unavailable, locking feature");
            return false;
        }

        if (!config.TryGetEndDate(out var endDate))
        {
            logger.Warning(Prefix + ": Remote config end date is invalid, locking feature");
            return false;
        }

        // The server clock runs on from the zero date-time until its first answer, so until it has been read once
        // (in this run or an earlier one) it says nothing and the device's clock decides.
        var now = serverTime is { } server && server.LastSyncedServerTimeUtc.Value != default && server.NowUtc.Value != default
            ? server.NowUtc.Value
            : deviceClock.Now.UtcDateTime;
        if (now >= endDate)
        {
            logger.Warning(string.Format(CultureInfo.InvariantCulture,
                Prefix + ": Remote config end date {0} has passed (now {1}), locking feature", endDate, now));
            return false;
        }

        if (config.Regions is not { Count: > 0 } regions)
        {
            logger.Warning(Prefix + ": Configured regions list is empty, locking feature");
            return false;
        }

        var country = await CountryCode(cancellationToken);
        if (string.IsNullOrWhiteSpace(country))
        {
            logger.Warning(Prefix + ": Unable to resolve user region, locking feature");
            return false;
        }

        var code = country.Trim();
        if (regions.Any(region => !string.IsNullOrWhiteSpace(region) && string.Equals(region.Trim(), code, StringComparison.OrdinalIgnoreCase)))
            return true;
        logger.Warning(string.Format(CultureInfo.InvariantCulture,
            Prefix + ": User region {0} is not among the allowed regions, locking feature", code));
        return false;
    }

    private Task<VarnwickPerksConfigDto> FirstEnabledConfig(CancellationToken cancellationToken) =>
        WhenFirst(remoteConfig.CurrentConfig.Where(static config => config is { Enabled: true }).Select(static config => config!), cancellationToken);

    private async Task<string?> CountryCode(CancellationToken cancellationToken)
    {
        var code = geoLocation is null ? null : await Cancellable(geoLocation.GetCountryCode(), cancellationToken);
        if (!string.IsNullOrEmpty(code) || geoClient is null)
            return code;
        var geo = await WhenFirst(geoClient.GetGeoData(), cancellationToken);
        return geo.CountryCode;
    }

    /// <summary>The first value of <paramref name="source"/>, or a cancellation when the token fires before it.</summary>
    private static async Task<T> WhenFirst<T>(IObservable<T> source, CancellationToken cancellationToken)
    {
        var first = new TaskCompletionSource<T>();
        using var registration = cancellationToken.Register(() => first.TrySetCanceled(cancellationToken));
        using var subscription = source.Take(1).Subscribe(value => first.TrySetResult(value), error => first.TrySetException(error));
        return await first.Task;
    }

    /// <summary>
    /// <paramref name="task"/>'s result, or a cancellation when the token fires first; either way the caller goes on
    /// on the thread that settled it.
    /// </summary>
    private static async Task<T> Cancellable<T>(Task<T> task, CancellationToken cancellationToken)
    {
        var settled = new TaskCompletionSource<T>();
        using var registration = cancellationToken.Register(() => settled.TrySetCanceled(cancellationToken));
        _ = task.ContinueWith(done =>
        {
            if (done.IsFaulted)
                settled.TrySetException(done.Exception!.InnerExceptions);
            else if (done.IsCanceled)
                settled.TrySetCanceled();
            else
                settled.TrySetResult(done.Result);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return await settled.Task;
    }
}
