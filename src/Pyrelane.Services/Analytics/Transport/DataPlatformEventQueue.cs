/*
 * Takes events in, gives them metadata, stores them in the cache and posts cached batches to the
 * event hub. Enqueue puts the envelope on a pending list and signals the async scheduler, where
 * CompleteEnqueue appends it to the cache. Separately, a timer, an app pause, sending becoming
 * possible or TryFlush calls OnSendTrigger, which may start a pass that feeds batches to
 * SendMessages. One flag admits a single pass, another holds back the next batch while one is
 * being posted. Dispose must run before the cache is disposed, since it still writes to it.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Transport.Cache;
using Pyrelane.Services.Analytics.Transport.Http;

namespace Pyrelane.Services.Analytics.Transport;

/// <summary>
/// The event queue: envelopes go to the cache on the background scheduler, one at a time; passes over the cache post
/// one batch at a time on the main thread, at most one every 250 ms, while the hub is available and metadata complete.
/// </summary>
public sealed class DataPlatformEventQueue : IEventQueue
{
    public const int MinimumMillisecondsBetweenEventSending = 250;

    private readonly IEventHubClient _client;
    private readonly IEventCache _cache;
    private readonly IMVPLogger _logger;
    private readonly IMetadataModel _metadata;
    private readonly IDataPlatformConnectivityProvider _connectivity;
    private readonly DataPlatformPreferences _preferences;
    private readonly CompositeDisposable _disposer = [];
    private readonly SerialDisposable _sendLoop = new();
    /// <summary>
    /// Posts are held here and not in the send loop, so a new pass that replaces the loop's
    /// subscription does not cancel a post still under way.
    /// </summary>
    private readonly List<IDisposable> _inFlight = [];
    private readonly Pyrelane.Foundation.Reactive.Subject<EventDto> _enqueue = new();
    private readonly Pyrelane.Foundation.Reactive.Subject<Unit> _instantSend = new();
    private readonly AtomicFlag _isReadyToReprocessEventBatches = new(true);
    private readonly AtomicFlag _isReadyToSend = new(true);
    private readonly AtomicFlag _canSendMessages = new(false);
    private readonly List<EventDto> _pendingAppends = [];
    private readonly object _pendingLock = new();

    public DataPlatformEventQueue(IEventHubClient client, IEventCache cache, IDataPlatformConfig config, IMetadataModel metadata,
        IMVPLogger logger, IDataPlatformConnectivityProvider connectivity, IDispatcher dispatcher,
        DataPlatformPreferences preferences)
    {
        (_client, _cache, _metadata, _logger, _connectivity, _preferences) =
            (client, cache, metadata, logger, connectivity, preferences);
        _disposer.Add(_sendLoop);
        _disposer.Add(_enqueue);
        _disposer.Add(_instantSend);
        _disposer.Add(_isReadyToReprocessEventBatches);
        _disposer.Add(_isReadyToSend);
        _disposer.Add(_canSendMessages);

        // The metadata check sits before ObserveOn, so it is not moved to the async scheduler; the
        // append to the cache is.
        _disposer.Add(_enqueue
            .Do(_ => _metadata.CheckComplete())
            .ObserveOn(connectivity.AsyncScheduler)
            .Subscribe(CompleteEnqueue));

        // CombineLatest gives nothing until both sources have produced a value, so the flag keeps
        // its initial false until then.
        _disposer.Add(client.Available
            .CombineLatest(metadata.Complete, (available, complete) => available && complete)
            .DistinctUntilChanged()
            .Subscribe(value => _canSendMessages.Value = value));

        var checkInterval = TimeSpan.FromSeconds(config.MetadataCheckIntervalSeconds);
        // The serial holder lets the callback stop its own timer: assigning null disposes the
        // interval once metadata is complete.
        var poll = new SerialDisposable();
        _disposer.Add(poll);
        poll.Disposable = Observable.Interval(checkInterval, connectivity.MainThreadScheduler).Subscribe(_ =>
        {
            _metadata.CheckComplete();
            if (_metadata.Complete.Value)
                poll.Disposable = null;
        });

        // A setting of 0 or less becomes 1 second, because Interval would fire without pause on
        // zero and throw on a negative span.
        var sendInterval = TimeSpan.FromSeconds(Math.Max(1, config.SendEventsIntervalSeconds));
        _disposer.Add(Observable.Merge(
                Observable.Interval(sendInterval, connectivity.AsyncScheduler).Select(_ => Unit.Default),
                dispatcher.OnApplicationPauseEnter(),
                _canSendMessages.DistinctUntilChanged().Where(value => value).Select(_ => Unit.Default),
                _instantSend)
            .Subscribe(_ => OnSendTrigger()));
    }

    public void Enqueue(string eventName, object? payload, bool excludeMetadata)
    {
        var envelope = new EventDto(eventName, payload, excludeMetadata);
        _metadata.Populate(envelope);
        _metadata.UpdateEssential(envelope);
        // The envelope must be on the list before the signal goes out, because CompleteEnqueue
        // drops an envelope it does not find there.
        lock (_pendingLock)
            _pendingAppends.Add(envelope);
        _enqueue.OnNext(envelope);
    }

    public void TryFlush() => _instantSend.OnNext(Unit.Default);

    private void CompleteEnqueue(EventDto envelope)
    {
        lock (_pendingLock)
        {
            // Whoever takes the envelope off the list writes it. If Dispose has already flushed
            // the list, Remove fails and the envelope is not appended twice.
            if (!_pendingAppends.Remove(envelope))
                return;
            // Appending inside the lock makes Dispose wait for a write in progress before it
            // flushes the rest.
            _cache.Append(envelope);
        }
    }

    private void OnSendTrigger()
    {
        // The sending check comes first so that a blocked trigger does not claim the pass flag;
        // with no pass to release it, later triggers would be turned away.
        if (!_canSendMessages.Value || !_isReadyToReprocessEventBatches.CompareAndSet(true, false))
            return;
        ProcessSynchronizedEventBatches();
    }

    private void ProcessSynchronizedEventBatches()
    {
        IEnumerable<ProcessableEventBatch> batches;
        try
        {
            batches = _cache.ProcessEventBatches();
        }
        catch (Exception e)
        {
            _logger.Error(e, "Failed to enumerate event batches for processing");
            // An empty sequence still runs through the subscription below, whose completion
            // handler releases the pass flag.
            batches = [];
        }
        // Sample passes on a ready signal at the next 250 ms tick, so one raised 100 ms after a
        // tick waits about 150 ms.
        var sync = _isReadyToSend.Where(ready => ready)
            .Sample(TimeSpan.FromMilliseconds(MinimumMillisecondsBetweenEventSending), _connectivity.AsyncScheduler)
            .Select(_ => Unit.Default);
        _sendLoop.Disposable = batches.SyncEnumerationWith(sync)
            .ObserveOn(_connectivity.MainThreadScheduler)
            .Subscribe(SendMessages,
                e =>
                {
                    _logger.Error(e, "Error while processing event batches");
                    // An error must not stop sending for the rest of the run.
                    _isReadyToReprocessEventBatches.Value = true;
                },
                () => _isReadyToReprocessEventBatches.Value = true);
    }

    private void SendMessages(ProcessableEventBatch batch)
    {
        // Lowered before the post starts, so the next batch waits for this one's answer.
        _isReadyToSend.Value = false;
        // Envelopes brought in by the legacy import went straight to the cache and never passed
        // through Enqueue, so this is their first update here.
        foreach (var envelope in batch.Events)
            _metadata.UpdateEssential(envelope);
        // Created before subscribing so that the handlers can use it even if the answer arrives
        // during Subscribe; a disposed handle disposes whatever is assigned to it later.
        var handle = new SingleAssignmentDisposable();
        _inFlight.Add(handle);
        handle.Disposable = _client.SendMessages(batch.BatchId, batch.Events).Take(1).Subscribe(
            _ =>
            {
                _isReadyToSend.Value = true;
                batch.OnSuccess();
                // Recorded after a successful post, so a failed one leaves the preference as it
                // was.
                if (HoldsAttribution(batch.Events))
                    _preferences.AttributionDataSent = true;
                Finish(handle);
            },
            _ =>
            {
                // Failure raises the flag too; otherwise one bad batch would stall the rest of the
                // pass.
                _isReadyToSend.Value = true;
                batch.OnError();
                Finish(handle);
            });
    }

    private static bool HoldsAttribution(IReadOnlyCollection<EventDto> envelopes)
    {
        foreach (var envelope in envelopes)
        {
            // Either match is enough: the event name may come with a plain dictionary as payload,
            // and the payload type counts under any name.
            if (envelope.EventName == AttributionPayload.EventName || envelope.Payload is AttributionPayload)
                return true;
        }
        return false;
    }

    private void Finish(SingleAssignmentDisposable handle)
    {
        _inFlight.Remove(handle);
        handle.Dispose();
    }

    /// <summary>Stops sending; envelopes not yet handed to the cache are appended first, so none is lost.</summary>
    public void Dispose()
    {
        // Subscriptions go first, so no trigger or append signal arrives while the posts are
        // cancelled and the pending list is flushed.
        _disposer.Dispose();
        foreach (var handle in _inFlight.ToArray())
            handle.Dispose();
        _inFlight.Clear();
        lock (_pendingLock)
        {
            foreach (var envelope in _pendingAppends)
                _cache.Append(envelope);
            _pendingAppends.Clear();
        }
    }
}
