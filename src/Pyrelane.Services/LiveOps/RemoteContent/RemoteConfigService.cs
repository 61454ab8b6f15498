using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>Typed values of the remote configuration, by key or by item id, that follow every synchronisation.</summary>
public interface IRemoteConfigService
{
    bool HasRemoteConfigWithId<T>(string eventId);

    /// <summary>
    /// Starts with the current value (the type's empty value when no entry has the key), then every change; the
    /// default stands in for a value that does not read and for a deleted entry.
    /// </summary>
    IObservable<T?> GetRemoteConfig<T>(string key, T? defaultValue);

    IObservable<T?> GetRemoteConfigById<T>(string eventId, T? defaultValue);
}

/// <summary>
/// Reads configuration entries from the configuration synchronizer's visible items. A client that could not be set up
/// has no synchronizer: nothing is configured then, and nothing changes.
/// </summary>
public sealed class RemoteConfigService(IRemoteDataSynchronizer? dataSynchronizer, IMVPLogger logger) : IRemoteConfigService
{
    public bool HasRemoteConfigWithId<T>(string eventId) =>
        Items.Any(i => i.Id == eventId && i.TryContentAs<ConfigDto<T>>(out _));

    public IObservable<T?> GetRemoteConfig<T>(string key, T? defaultValue) =>
        Follow(item => item.IsRemoteConfigWithKey(key), defaultValue, key);

    public IObservable<T?> GetRemoteConfigById<T>(string eventId, T? defaultValue) =>
        Follow(item => item.Id == eventId, defaultValue, eventId);

    private IReadOnlyList<RemoteDataItem> Items => dataSynchronizer?.Items ?? [];

    private IObservable<T?> Follow<T>(Func<RemoteDataItem, bool> matches, T? defaultValue, string errorKey)
    {
        var current = default(T);
        if (Items.FirstOrDefault(matches) is { } item)
            current = TryRead<T>(item, errorKey, out var value) ? value : defaultValue;

        var changes = (dataSynchronizer?.OnDataChanged ?? Observable.Never<KSDataCacheChangedEvent>()).SelectMany(change =>
        {
            var changed = change.Added.FirstOrDefault(matches) ?? change.Updated.FirstOrDefault(matches);
            if (changed is not null)
                return TryRead<T>(changed, errorKey, out var value) ? [value] : Array.Empty<T?>();
            return change.Deleted.Any(matches) ? [defaultValue] : Array.Empty<T?>();
        });
        // The current value is fixed now: every subscriber, however late, hears it first.
        return Observable.Create<T?>(observer =>
        {
            observer.OnNext(current);
            return changes.Subscribe(observer);
        });
    }

    private bool TryRead<T>(RemoteDataItem item, string errorKey, out T? value)
    {
        if (item.TryContentAs<ConfigDto<T>>(out var config))
        {
            value = config!.Value;
            return true;
        }

        logger.Log(LogLevel.Error, string.Format(CultureInfo.InvariantCulture,
            "Failed to parse remote config with key [{0}] as {1}, returning default value", errorKey, typeof(T).Name), null, null);
        value = default;
        return false;
    }
}
