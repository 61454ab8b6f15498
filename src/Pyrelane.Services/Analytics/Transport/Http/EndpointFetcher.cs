/*
 * Keeps the event hub's address and token fresh and tells others whether they can be used. A timer
 * tick or a change of online state runs Check, which updates validity and, when online and close
 * to expiry, calls FetchEndpoint. The answer is written to the endpoint property, and a
 * subscription to that property updates validity at once instead of at the next tick. Both
 * decisions rest on TimeUntilExpiry, measured on the main thread scheduler's clock.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>The current event-hub endpoint and whether it can still be used.</summary>
public interface IEndpointFetcher
{
    IReadOnlyReactiveProperty<EndpointModel?> Endpoint { get; }

    IReadOnlyReactiveProperty<bool> IsEndpointValid { get; }
}

/// <summary>
/// Asks the endpoint service for the event hub when there is none, and again within an hour of its expiry. Validity
/// is decided anew at every check, so a token that expires while the device is offline is never used.
/// </summary>
public sealed class EndpointFetcher : IEndpointFetcher, IDisposable
{
    public static readonly TimeSpan CheckPeriod = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Renewal starts with 60 minutes left and use stops at 5, which leaves 55 minutes, or about
    /// 110 checks, to get a new token before sending has to stop.
    /// </summary>
    public static readonly TimeSpan RefreshBuffer = TimeSpan.FromHours(1);
    public static readonly TimeSpan UsageBuffer = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    private static readonly IReadOnlyDictionary<string, string> _noHeaders = new Dictionary<string, string>();

    private readonly ReactiveProperty<EndpointModel?> _endpoint = new();
    private readonly ReactiveProperty<bool> _isEndpointValid = new();
    private readonly List<IDisposable> _subscriptions = [];
    private readonly string _serviceAddress;
    private readonly string _bundleIdentifier;
    private readonly IObservableHttp _http;
    private readonly IScheduler _clock;
    private readonly IMVPLogger _logger;

    public EndpointFetcher(IDataPlatformEndpointConfig endpointConfig, IDataPlatformConnectivityProvider connectivity,
        IMVPLogger logger, bool useProductionBackend, string bundleIdentifier)
    {
        _serviceAddress = endpointConfig.GetEndpointUrl(useProductionBackend);
        _bundleIdentifier = bundleIdentifier;
        _http = connectivity.ObservableHttp;
        _clock = connectivity.MainThreadScheduler;
        _logger = logger;
        _subscriptions.Add(_endpoint.Where(_ => _endpoint.HasValue).Subscribe(_ => ReevaluateValidity()));
        // The first tick is due at once, but no check runs until the online state has a value too.
        // After that either source triggers one, so coming back online does not wait for the next
        // tick.
        _subscriptions.Add(Observable.Timer(TimeSpan.Zero, CheckPeriod, _clock)
            .CombineLatest(connectivity.ClientIsOnline, (_, online) => online)
            .Subscribe(Check));
    }

    public IReadOnlyReactiveProperty<EndpointModel?> Endpoint => _endpoint;

    public IReadOnlyReactiveProperty<bool> IsEndpointValid => _isEndpointValid;

    /// <summary>
    /// No endpoint counts as zero time left, which is enough to ask for one; an expired token gives
    /// a negative span.
    /// </summary>
    public TimeSpan TimeUntilExpiry(EndpointModel? endpoint) =>
        endpoint is null ? TimeSpan.Zero : endpoint.ValidUntilUtc.ToUniversalTime() - _clock.Now.UtcDateTime;

    private void Check(bool online)
    {
        // Before the first answer validity is left unset rather than false.
        if (_endpoint.HasValue)
            ReevaluateValidity();
        if (online && TimeUntilExpiry(_endpoint.Value) <= RefreshBuffer)
            FetchEndpoint();
    }

    private void ReevaluateValidity()
    {
        // The comparison is strict, so a token with exactly 5 minutes left is no longer valid.
        var valid = TimeUntilExpiry(_endpoint.Value) > UsageBuffer;
        // Writing on a change alone spares subscribers a repeated value at every check; the first
        // result is written even when it is false.
        if (!_isEndpointValid.HasValue || _isEndpointValid.Value != valid)
            _isEndpointValid.Value = valid;
    }

    private void FetchEndpoint()
    {
        var body = ObservableHttpWrapper.Utf8(JsonSerializer.Serialize(new Dictionary<string, string> { ["gameID"] = _bundleIdentifier }));
        // Parsing inside the chain sends malformed or null JSON to the error handler, just like a
        // failed request. The previous endpoint then stays, and a later check asks again.
        _subscriptions.Add(_http.Post(_serviceAddress, body, _noHeaders, RequestTimeout)
            .Take(1)
            .Select(text => JsonSerializer.Deserialize<EndpointModel>(text)
                ?? throw new JsonException("The endpoint service answered the JSON null"))
            .Subscribe(endpoint => _endpoint.Value = endpoint,
                e => _logger.Error(e, "Error when Fetching Endpoint:\n{0}", e.Message)));
    }

    public void Dispose()
    {
        // Requests are cancelled before the properties are disposed, so a late answer is not
        // written to a disposed property.
        foreach (var subscription in _subscriptions.ToArray())
            subscription.Dispose();
        _endpoint.Dispose();
        _isEndpointValid.Dispose();
    }
}
