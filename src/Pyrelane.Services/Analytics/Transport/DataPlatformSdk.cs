/*
 * Wires the analytics transport together and passes published events to its queue. The main
 * constructor builds the hub client and the cache, schedules the import of an older cache file if
 * one exists, and creates the queue last because it needs both. Every publish call ends in Guard,
 * which drops events after disposal and logs exceptions from the queue. An immediate publish also
 * asks the queue for a pass. Dispose takes the parts down in an order that lets the queue save its
 * pending events.
 */
using System.Reactive.Disposables;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Transport.Cache;
using Pyrelane.Services.Analytics.Transport.Http;

namespace Pyrelane.Services.Analytics.Transport;

/// <summary>The one door through which analytics events leave the process. It never throws to its callers.</summary>
public interface IDataPlatformSdk
{
    void Publish(IDataPlatformPayload payload);

    void Publish(string eventName, IReadOnlyDictionary<string, object?> payload);

    void Publish(string eventName, object? payload);

    /// <summary>Queues the payload and starts a pass at once when sending is possible.</summary>
    void PublishImmediately(IDataPlatformPayload payload, bool excludeMetadata);
}

/// <summary>Builds and owns the analytics transport: retry policy, hub client, cache, legacy import and queue.</summary>
public sealed class DataPlatformSdk : IDataPlatformSdk, IDisposable
{
    private readonly IMVPLogger _logger;
    private readonly IEventQueue _queue;
    /// <summary>
    /// This and the client are null when the object was built over a given queue, hence the null
    /// checks in Dispose.
    /// </summary>
    private readonly IEventCache? _cache;
    private readonly IEventHubClient? _client;
    private readonly IDisposable? _migration;
    private bool _disposed;

    public DataPlatformSdk(IDataPlatformConfig config, IMVPLogger logger, IDispatcher dispatcher,
        IDataPlatformConnectivityProvider connectivityProvider, IEndpointFetcher endpointFetcher, IMetadataModel metadataModel,
        DataPlatformStorage storage, DataPlatformPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(logger);
        _logger = logger;
        var retry = new RetryExponential(config);
        _client = new EventHubClient(endpointFetcher, connectivityProvider, retry, logger);
        // Path.Join keeps the folder even if the setting starts with a separator: "/data" and
        // "/analytics" give "/data/analytics", where Path.Combine would give "/analytics".
        var folder = Path.Join(storage.PersistentDataFolder, config.EventCacheRelativeDirectory);
        var cache = new EventCache(folder, new EventBatchCacheFileFactory(config.EventCacheMaxBatchSize, logger),
            connectivityProvider, logger);
        _cache = cache;
        if (!string.IsNullOrEmpty(config.LegacyEventCacheFileName))
        {
            var legacy = new LegacyEventCacheFile(Path.Join(storage.PersistentDataFolder, config.LegacyEventCacheFileName), logger);
            if (legacy.Exists)
            {
                // Reading and appending happen on the async scheduler, so construction does not
                // wait for a long file. Keeping the handle lets Dispose cancel an import that has
                // not started.
                _migration = System.Reactive.Concurrency.Scheduler.Schedule(connectivityProvider.AsyncScheduler, () =>
                {
                    try
                    {
                        // The file is deleted after the last append, so an exception on the way
                        // leaves it in place and the next start imports it again from the first
                        // line.
                        LegacyEventCacheMigrator.Execute(legacy, cache);
                    }
                    catch (Exception e)
                    {
                        _logger.Error(e, "Failed to import the older event cache");
                    }
                });
            }
        }
        // The queue subscribes to its timers and triggers in its constructor, so the client and
        // cache must be ready by now.
        _queue = new DataPlatformEventQueue(_client, cache, config, metadataModel, logger, connectivityProvider, dispatcher,
            preferences);
    }

    /// <summary>A front over a given queue; it builds nothing else.</summary>
    public DataPlatformSdk(IEventQueue eventQueue, IMVPLogger logger)
    {
        // The given queue becomes owned by this object: Dispose disposes it as well.
        _queue = eventQueue;
        _logger = logger;
        _migration = Disposable.Empty;
    }

    public void Publish(IDataPlatformPayload payload) => SendEventMessage(payload.GetEventName(), payload);

    public void Publish(string eventName, IReadOnlyDictionary<string, object?> payload) => SendEventMessage(eventName, payload);

    public void Publish(string eventName, object? payload) => SendEventMessage(eventName, payload);

    public void PublishImmediately(IDataPlatformPayload payload, bool excludeMetadata) =>
        SendEventMessageImmediately(payload.GetEventName(), payload, excludeMetadata);

    public void SendEventMessage(string eventName, object? payload) => Guard(() => _queue.Enqueue(eventName, payload, false));

    public void SendEventMessageImmediately(string eventName, object? payload, bool excludeMetadata) => Guard(() =>
    {
        _queue.Enqueue(eventName, payload, excludeMetadata);
        // This is a request, not a guarantee: if the hub is unavailable, metadata is incomplete or
        // a pass is running, the event waits in the cache for a later trigger.
        _queue.TryFlush();
    });

    /// <summary>Analytics must never break the caller; a failing provider costs only this event.</summary>
    private void Guard(Action action)
    {
        // Events published after disposal are dropped silently, without a log entry.
        if (_disposed)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            _logger.Error(e, "Failed to queue an analytics event");
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _migration?.Dispose();
        // The queue must go before the cache, because its Dispose appends the envelopes still
        // pending. The client follows once the queue has cancelled its posts.
        _queue.Dispose();
        _cache?.Dispose();
        _client?.Dispose();
        _disposed = true;
    }
}
