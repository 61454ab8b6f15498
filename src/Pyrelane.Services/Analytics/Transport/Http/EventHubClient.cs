using System.Buffers;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Envelope;

namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>Posts batches of envelopes to the event hub.</summary>
public interface IEventHubClient : IDisposable
{
    /// <summary>True while the endpoint is valid and the device online.</summary>
    IReadOnlyReactiveProperty<bool> Available { get; }

    /// <summary>The response text once, then completion; or the final error after the retries.</summary>
    IObservable<string> SendMessages(string batchId, IReadOnlyCollection<EventDto> envelopes);
}

/// <summary>The event-hub client: one post per batch, retried with the policy's back-off while failures are transient.</summary>
public sealed class EventHubClient : IEventHubClient
{
    public const string KSendMessageQueryParameters = "?timeout=60&api-version=2014-01";
    public const string ContentType = "application/vnd.microsoft.servicebus.json";
    public static readonly TimeSpan DefaultOperationTimeout = TimeSpan.FromSeconds(60);
    private static readonly JsonEncodedText _bodyName = JsonEncodedText.Encode("Body");

    [ThreadStatic]
    private static BodyBuffers? _bodyBuffers;

    private readonly ReactiveProperty<bool> _available = new(false);
    private readonly List<IDisposable> _subscriptions = [];
    private readonly IScheduler _clock;
    private readonly IRetryPolicy _retryPolicy;
    private readonly IObservableHttp _http;
    private readonly IMVPLogger _logger;
    private readonly IScheduler _sender;
    private readonly BatchBodies _bodies = new();
    private string? _hubAddress;
    private IReadOnlyDictionary<string, string>? _headers;
    private DateTime _validUntilUtc = DateTime.MaxValue;

    public EventHubClient(IEndpointFetcher endpointFetcher, IDataPlatformConnectivityProvider connectivity,
        IRetryPolicy retryPolicy, IMVPLogger logger)
    {
        _clock = connectivity.MainThreadScheduler;
        _http = connectivity.ObservableHttp;
        _sender = connectivity.SendScheduler;
        _retryPolicy = retryPolicy;
        _logger = logger;
        _subscriptions.Add(endpointFetcher.IsEndpointValid
            .CombineLatest(connectivity.ClientIsOnline, (valid, online) => valid && online)
            .Subscribe(value => _available.Value = value));
        _subscriptions.Add(endpointFetcher.Endpoint.Subscribe(UpdateEndpoint));
    }

    public IReadOnlyReactiveProperty<bool> Available => _available;

    private void UpdateEndpoint(EndpointModel? endpoint)
    {
        _hubAddress = endpoint?.Url;
        _validUntilUtc = endpoint?.ValidUntilUtc.ToUniversalTime() ?? DateTime.MaxValue;
        _headers = endpoint is null
            ? null
            : new Dictionary<string, string> { ["Authorization"] = endpoint.Authorization ?? "", ["Content-Type"] = ContentType };
    }

    public IObservable<string> SendMessages(string batchId, IReadOnlyCollection<EventDto> envelopes)
    {
        var now = _clock.Now.UtcDateTime;
        foreach (var envelope in envelopes)
            envelope.SentEventTimeUtc = now;
        // A backlog of batches goes out while the game plays: the body is written and posted on the sender, into a
        // buffer kept from send to send, and only the answer comes back to the frame. The buffer is held until the
        // send and its retries end, so a retry posts the very bytes the first attempt did.
        return Observable.Defer(() =>
        {
            var body = _bodies.Take();
            WriteBody(envelopes, body);
            return Attempt(batchId, body).Finally(() => _bodies.Return(body));
        }).SubscribeOn(_sender);
    }

    /// <summary>
    /// Writes a JSON array of {"Body": text} in UTF-8 into <paramref name="body"/>, replacing what it held, the text
    /// being the envelope's own JSON.
    /// </summary>
    public static void WriteBody(IEnumerable<EventDto> envelopes, ArrayBufferWriter<byte> body)
    {
        // Each envelope is written as UTF-8 into a kept buffer and escaped from there straight into the body.
        var buffers = _bodyBuffers ??= new BodyBuffers();
        body.ResetWrittenCount();
        buffers.BodyWriter.Reset(body);
        buffers.BodyWriter.WriteStartArray();
        foreach (var envelope in envelopes)
        {
            buffers.Envelope.ResetWrittenCount();
            buffers.EnvelopeWriter.Reset(buffers.Envelope);
            JsonSerializer.Serialize(buffers.EnvelopeWriter, envelope, AnalyticsJson.Options);
            buffers.BodyWriter.WriteStartObject();
            buffers.BodyWriter.WriteString(_bodyName, buffers.Envelope.WrittenSpan);
            buffers.BodyWriter.WriteEndObject();
        }
        buffers.BodyWriter.WriteEndArray();
        buffers.BodyWriter.Flush();
        // The writers let go of the buffer, so a body handed back for another send is not reached through them.
        buffers.BodyWriter.Reset(Stream.Null);
    }

    private sealed class BodyBuffers
    {
        public ArrayBufferWriter<byte> Envelope { get; } = new();
        // The envelope's text is escaped once more as the body's string: quotes as \" rather than six-byte escapes,
        // which made a batch a third larger. The body is read as JSON by the hub, never placed in a page.
        public Utf8JsonWriter BodyWriter { get; } = new(Stream.Null, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        public Utf8JsonWriter EnvelopeWriter { get; } = new(Stream.Null);
    }

    private IObservable<string> Attempt(string batchId, ArrayBufferWriter<byte> body) => Observable.Defer(() =>
    {
        // The fetcher judges the token every half minute, so after a long pause (the device asleep) a post can come
        // before that judgement. A token about to expire is never sent: the batch stays queued for the next token.
        if (_validUntilUtc - _clock.Now.UtcDateTime <= EndpointFetcher.UsageBuffer)
        {
            _logger.Warning("Batch {0} waits for a new endpoint: the token expired", batchId);
            // Told on the main thread, where the queue hears every outcome.
            return Observable.Throw<string>(new EndpointExpiredException(), _clock);
        }
        var timeout = new TimeoutHelper(DefaultOperationTimeout, true, () => _clock.Now.UtcDateTime);
        var url = (_hubAddress ?? "") + KSendMessageQueryParameters;
        var headers = _headers ?? new Dictionary<string, string>();
        return _http.Post(url, body.WrittenMemory, headers, DefaultOperationTimeout)
            .Take(1)
            .Do(_ => _retryPolicy.ResetRetryCount(batchId))
            .Catch<string, Exception>(error => OnError(batchId, body, error, timeout));
    });

    private IObservable<string> OnError(string batchId, ArrayBufferWriter<byte> body, Exception error, TimeoutHelper timeout)
    {
        _logger.Error("Batch {0} POST failed: {1}", batchId, error.Message);
        if (error is HttpRequestFailedException http)
        {
            _logger.Error("EventHub HTTP Error {0}: {1}", http.StatusCode, http.Text);
            if (string.IsNullOrEmpty(http.Text))
                _logger.Error("Empty response body. Check if the URL is correct or if there is a DNS/Firewall issue.");
        }
        else
        {
            _logger.Error("Non-HTTP Error: {0}", error.Message);
        }
        var mapped = ProcessWwwException(error);
        _retryPolicy.IncrementRetryCount(batchId);
        if (_retryPolicy.GetNextRetryInterval(batchId, mapped, timeout.RemainingTime()) is { } interval)
            return _http.Timer(interval).SelectMany(_ => Attempt(batchId, body).SubscribeOn(_sender));
        _logger.Error("Exhausted retries or non-retryable error for batch {0}. Final Exception: {1}", batchId, mapped.ToString());
        return Observable.Throw<string>(mapped);
    }

    public static Exception ProcessWwwException(Exception error) => error switch
    {
        HttpRequestFailedException { StatusCode: 0 } http => new EventHubsCommunicationException(http.RawErrorMessage, http),
        HttpRequestFailedException { StatusCode: 401 } => new UnauthorizedAccessException(),
        _ => error,
    };

    public void Dispose()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _available.Dispose();
    }
}
