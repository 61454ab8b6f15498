using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>Notifications that the backend schedules through "LocalNotifications" entries.</summary>
public interface ILocalNotificationsService : IKSFeatureIntegration
{
}

/// <summary>
/// Keeps one <see cref="LocalNotification"/> per "LocalNotifications" entry of the remote configuration. At its start
/// it takes the entries held then, without reporting them, and cancels what earlier runs scheduled for entries that are
/// gone; after that it follows the configuration's changes, reporting what they schedule. Without the configuration's
/// synchronizer (a client that could not be set up) it starts as failed.
/// </summary>
public sealed class LocalNotificationsService(
    IRemoteDataSynchronizer? remoteConfig, ILocalNotificationsScheduler scheduler, LocalNotificationDtoFactory factory, LocalNotification.Factory notifications,
    IDisposer disposer) : ILocalNotificationsService
{
    private readonly Dictionary<string, LocalNotification> _byId = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }

    public IReadOnlyDictionary<string, LocalNotification> Notifications => _byId;

    public Task<FeatureStartResultDto> Start()
    {
        if (IsInitialized)
            return Task.FromResult(FeatureStartResultDto.Success());
        if (remoteConfig is not { } config)
            return Task.FromResult(FeatureStartResultDto.FromResult(FeatureStartResult.Error_Unknown));
#pragma warning disable CA1031 // A failed start is a result for the start order, never an escaped exception.
        try
        {
            foreach (var item in config.Items)
            {
                if (!factory.TryCreateRequest(item, out var request))
                    continue;
                var notification = notifications.Create(request!);
                notification.Setup(false);
                _byId[item.Id] = notification;
            }

            foreach (var orphan in scheduler.CachedNotifications.Select(i => i.EntityId).Distinct(StringComparer.Ordinal).ToList())
            {
                if (!_byId.ContainsKey(orphan))
                    scheduler.CancelByEntityId(orphan);
            }

            config.OnDataChanged.Subscribe(OnChanged).AddTo(disposer);
            IsInitialized = true;
            return Task.FromResult(FeatureStartResultDto.Success());
        }
        catch (Exception)
        {
            return Task.FromResult(FeatureStartResultDto.FromResult(FeatureStartResult.Error_Unknown));
        }
#pragma warning restore CA1031
    }

    private void OnChanged(KSDataCacheChangedEvent change)
    {
        foreach (var item in change.Added)
            Add(item);
        foreach (var item in change.Deleted)
        {
            if (_byId.Remove(item.Id, out var notification))
                notification.Delete();
        }

        foreach (var item in change.Updated)
        {
            if (!_byId.TryGetValue(item.Id, out var notification))
                Add(item);
            else if (factory.TryCreateRequest(item, out var request))
                notification.Update(request!);
        }
    }

    private void Add(RemoteDataItem item)
    {
        if (!factory.TryCreateRequest(item, out var request))
            return;

        // An entry that arrives again replaces the one held: the old one stops listening before the new one schedules.
        if (_byId.Remove(item.Id, out var earlier))
            earlier.Delete();
        var notification = notifications.Create(request!);
        var allowAnalytics = !scheduler.CachedNotifications.Any(i => string.Equals(i.EntityId, item.Id, StringComparison.Ordinal));
        notification.Setup(allowAnalytics);
        _byId[item.Id] = notification;
    }
}
