/*
 * Describes a web request together with the limits the queue applies to it. The static factories
 * pair each HTTP method with the body it may carry and pass everything to the private constructor,
 * which turns seconds into time spans. The queue then asks the ShouldRetry methods after each
 * failed attempt, while the execution reads method, address and body.
 */
using Pyrelane.Services.RemoteAccess.ServerCalls;

namespace Pyrelane.Services.RemoteAccess.WebRequests;

/// <summary>One HTTP request and the retry and time-out policy the queue reads from it.</summary>
public interface IEngineWebRequestData : IServerCallRequest
{
    EngineWebRequestType Type { get; }

    string Url { get; }

    string? BodyData { get; }
}

/// <summary>An immutable web request; -1 retries means unlimited.</summary>
public sealed class EngineWebRequestData : IEngineWebRequestData
{
    /// <summary>
    /// With this default the queue never gives up on a failing request, so callers who need to hear
    /// of an error must pass a limit.
    /// </summary>
    public const int K_defaultMaxRetries = -1;
    public const double K_defaultTimeoutInSeconds = 60.0;
    public const double K_defaultTimeUntilRetryInSeconds = 30.0;

    private readonly int _maxRetries;

    private EngineWebRequestData(
        EngineWebRequestType type, string url, string? body, int maxRetries, double timeout, double untilRetry)
    {
        _maxRetries = maxRetries;
        Type = type;
        Url = url;
        BodyData = body;
        Timeout = TimeSpan.FromSeconds(timeout);
        TimeUntilRetry = TimeSpan.FromSeconds(untilRetry);
    }

    public EngineWebRequestType Type { get; }

    public string Url { get; }

    public string? BodyData { get; }

    public TimeSpan Timeout { get; }

    public TimeSpan TimeUntilRetry { get; }

    /// <summary>
    /// The result is the execution object, not the body, so a Head request with a null Response
    /// still counts as having a result.
    /// </summary>
    public bool NullIsValidResult => false;

    public static EngineWebRequestData Get(
        string url, int maxRetries = K_defaultMaxRetries, double timeOutInSeconds = K_defaultTimeoutInSeconds,
        double timeUntilRetryInSeconds = K_defaultTimeUntilRetryInSeconds) =>
        new(EngineWebRequestType.Get, url, null, maxRetries, timeOutInSeconds, timeUntilRetryInSeconds);

    public static EngineWebRequestData Head(
        string url, int maxRetries = K_defaultMaxRetries, double timeOutInSeconds = K_defaultTimeoutInSeconds,
        double timeUntilRetryInSeconds = K_defaultTimeUntilRetryInSeconds) =>
        new(EngineWebRequestType.Head, url, null, maxRetries, timeOutInSeconds, timeUntilRetryInSeconds);

    public static EngineWebRequestData Post(
        string url, string body, int maxRetries = K_defaultMaxRetries, double timeOutInSeconds = K_defaultTimeoutInSeconds,
        double timeUntilRetryInSeconds = K_defaultTimeUntilRetryInSeconds) =>
        new(EngineWebRequestType.Post, url, body, maxRetries, timeOutInSeconds, timeUntilRetryInSeconds);

    public static EngineWebRequestData Put(
        string url, string body, int maxRetries = K_defaultMaxRetries, double timeOutInSeconds = K_defaultTimeoutInSeconds,
        double timeUntilRetryInSeconds = K_defaultTimeUntilRetryInSeconds) =>
        new(EngineWebRequestType.Put, url, body, maxRetries, timeOutInSeconds, timeUntilRetryInSeconds);

    public static EngineWebRequestData Delete(
        string url, int maxRetries = K_defaultMaxRetries, double timeOutInSeconds = K_defaultTimeoutInSeconds,
        double timeUntilRetryInSeconds = K_defaultTimeUntilRetryInSeconds) =>
        new(EngineWebRequestType.Delete, url, null, maxRetries, timeOutInSeconds, timeUntilRetryInSeconds);

    /// <summary>
    /// The limit counts retries, not attempts: with 2, counts 0 and 1 allow another try and 2 does
    /// not, making three attempts in all. A limit of 0 gives a single attempt, and so does a
    /// negative one other than -1.
    /// </summary>
    public bool ShouldRetryOnTimeout(int retriesSoFar) => _maxRetries == -1 || retriesSoFar < _maxRetries;

    /// <summary>
    /// The error itself is ignored, so a 404 is retried like a lost connection. The queue keeps one
    /// count for both kinds of failure, so time-outs and errors use up the same limit.
    /// </summary>
    public bool ShouldRetryOnError(Exception error, int retriesSoFar) => ShouldRetryOnTimeout(retriesSoFar);
}
