/*
 * Describes HTTP requests, sends them and reports their outcome to the server-call queue. The
 * executor starts a process, creates an execution that sends at once, then attaches progress and
 * completion handlers. The response is read off the main thread into local values, and a posted
 * Complete call publishes them and runs the handlers. Handlers attached after completion run
 * immediately, so a fast response is not lost. Retry rules live in the request data; the execution
 * itself sends only once.
 */
using System.Net.Http.Headers;
using System.Text;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>The HTTP method of a queued web request.</summary>
public enum EngineWebRequestType
{
    Get = 0,
    Head = 1,
    Post = 2,
    Put = 3,
    Delete = 4,
}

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
    public const int K_defaultMaxRetries = -1;
    public const double K_defaultTimeoutInSeconds = 60.0;
    public const double K_defaultTimeUntilRetryInSeconds = 30.0;

    private readonly int _maxRetries;

    /// <summary>
    /// Private, so instances come from the factory methods below, which give only Post and Put a
    /// body.
    /// </summary>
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
    /// With a maximum of 3, counts 0, 1 and 2 allow another try and 3 does not; a maximum of 0
    /// allows none. Only -1 is unlimited, as any other negative value refuses at once.
    /// </summary>
    public bool ShouldRetryOnTimeout(int retriesSoFar) => _maxRetries == -1 || retriesSoFar < _maxRetries;

    /// <summary>
    /// The error is not examined, so a 404 is retried under the same limit as a lost connection.
    /// </summary>
    public bool ShouldRetryOnError(Exception error, int retriesSoFar) => ShouldRetryOnTimeout(retriesSoFar);
}

/// <summary>The outcome of one sent request.</summary>
public interface IWebRequestExecution<out T>
{
    bool Error { get; }

    string? Exception { get; }

    T? Response { get; }

    long ResponseCode { get; }

    IReadOnlyDictionary<string, string> ResponseHeaders { get; }

    void OnComplete(Action handler);

    void OnProgress(Action<float> handler);
}

/// <summary>A sent request with a text response.</summary>
public interface IEngineWebRequestExecution : IWebRequestExecution<string>
{
    IEngineWebRequestData RequestData { get; }
}

/// <summary>
/// One request sent through the HTTP client. Its completion is brought back to the main thread by
/// the given post to the main thread; the response values are kept, so they stay readable after completion.
/// </summary>
public sealed class EngineWebRequestExecution : IEngineWebRequestExecution
{
    private Action? _onCompletedHandler;
    private Action<float>? _onProgressHandler;
    /// <summary>
    /// Set by Complete and read when handlers are attached, without a lock, so attach handlers on
    /// the thread that runs the posted action.
    /// </summary>
    private bool _done;

    public EngineWebRequestExecution(IEngineWebRequestData requestData, HttpClient client, Action<Action> postToMainThread)
    {
        RequestData = requestData;
        // Built before sending, so an unknown request type throws from the constructor instead of
        // appearing as Error.
        var message = Build(requestData);
        // For Head and Delete the response text stays null, even when the server sends a body.
        var keepBody = requestData.Type is not (EngineWebRequestType.Head or EngineWebRequestType.Delete);
        // The task is not awaited; Send turns request exceptions into a failure text, and callers
        // learn the outcome through OnComplete.
        _ = Send(client, message, keepBody, postToMainThread);
    }

    public IEngineWebRequestData RequestData { get; }

    public bool Error { get; private set; }

    public string? Exception { get; private set; }

    public string? Response { get; private set; }

    public long ResponseCode { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public void OnProgress(Action<float> handler)
    {
        // Only one handler may wait at a time. Complete clears the field, so this check no longer
        // refuses handlers once the request is done.
        if (_onProgressHandler is not null)
            throw new InvalidOperationException("OnProgress callback was already set");
        if (_done)
        {
            handler(1f);
            return;
        }

        // Progress has just two steps: 0 on attaching and 1 on completion, with nothing reported
        // in between.
        handler(0f);
        _onProgressHandler = handler;
    }

    public void OnComplete(Action handler)
    {
        if (_onCompletedHandler is not null)
            throw new InvalidOperationException("OnComplete callback was already set");
        if (_done)
        {
            handler();
            return;
        }

        _onCompletedHandler = handler;
    }

    private static HttpRequestMessage Build(IEngineWebRequestData data)
    {
        var message = data.Type switch
        {
            EngineWebRequestType.Get => new HttpRequestMessage(HttpMethod.Get, data.Url),
            EngineWebRequestType.Head => new HttpRequestMessage(HttpMethod.Head, data.Url),
            EngineWebRequestType.Delete => new HttpRequestMessage(HttpMethod.Delete, data.Url),
            EngineWebRequestType.Post => new HttpRequestMessage(HttpMethod.Post, data.Url),
            EngineWebRequestType.Put => new HttpRequestMessage(HttpMethod.Put, data.Url),
            _ => throw new ArgumentOutOfRangeException(nameof(data), data.Type, "Unknown request type."),
        };
        // A Post with a null or empty body is sent without any content.
        if (data.Type == EngineWebRequestType.Post && !string.IsNullOrEmpty(data.BodyData))
        {
            // The whole body is escaped, separators included: "a=1&b=2" is sent as
            // "a%3D1%26b%3D2".
            message.Content = new StringContent(Uri.EscapeDataString(data.BodyData), Encoding.UTF8);
            message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        }
        else if (data.Type == EngineWebRequestType.Put)
        {
            // The bytes go out unescaped and without a content type; a null body becomes zero
            // bytes.
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(data.BodyData ?? ""));
        }

        return message;
    }

    private async Task Send(HttpClient client, HttpRequestMessage message, bool keepBody, Action<Action> post)
    {
        string? failure = null;
        long code = 0;
        string? body = null;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            using var response = await client.SendAsync(message).ConfigureAwait(false);
            code = (long)response.StatusCode;
            // Response and content headers share one case-insensitive map, and repeated values are
            // joined: "a" and "b" become "a, b".
            foreach (var header in response.Headers.Concat(response.Content.Headers))
                headers[header.Key] = string.Join(", ", header.Value);
            if (keepBody)
                body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // A status of 400 or above is a failure but keeps its code, headers and body, so
            // callers can still read the server's answer.
            if (code >= 400)
                failure = $"HTTP/1.1 {code} {response.ReasonPhrase}";
        }
        catch (Exception e)
        {
            // Code 0 marks a failure by exception, even if a status had already arrived before
            // reading the body failed.
            failure = e.Message;
            code = 0;
        }
        finally
        {
            message.Dispose();
        }

        post(() => Complete(failure, code, body, headers));
    }

    private void Complete(string? failure, long code, string? body, Dictionary<string, string> headers)
    {
        Error = failure is not null;
        Exception = failure;
        ResponseCode = code;
        Response = body;
        ResponseHeaders = headers;
        // Set after the results and before the handlers run, so a handler attached from now on
        // finds complete values.
        _done = true;
        // The field is cleared before the call, which releases the handler and lets each one run
        // once. Progress 1 is reported ahead of completion.
        var progress = _onProgressHandler;
        _onProgressHandler = null;
        progress?.Invoke(1f);
        var completed = _onCompletedHandler;
        _onCompletedHandler = null;
        completed?.Invoke();
    }
}

/// <summary>A failed web request; reads the values of its execution, or empty ones when it has none.</summary>
public sealed class EngineWebRequestException(IWebRequestExecution<string>? execution) : Exception
{
    /// <summary>
    /// Without an execution this still counts as an error, with code 0 and empty texts.
    /// </summary>
    public bool Error => execution?.Error ?? true;

    public string Exception => execution?.Exception ?? "";

    public long ResponseCode => execution?.ResponseCode ?? 0;

    public IReadOnlyDictionary<string, string> ResponseHeaders =>
        execution?.ResponseHeaders ?? new Dictionary<string, string>();

    public string Response => execution?.Response ?? "";

    /// <summary>
    /// The failure text may repeat the code: a 404 reads "404 HTTP/1.1 404 Not Found".
    /// </summary>
    public override string Message => $"{ResponseCode} {Exception}";
}

/// <summary>The executor of web requests in the server-call queue.</summary>
public interface IEngineWebRequestCallExecutor : ICallExecutor<IEngineWebRequestData, IEngineWebRequestExecution>;

/// <summary>Sends web requests through the HTTP client; always ready.</summary>
public sealed class EngineWebRequestCallExecutor(HttpClient client, Action<Action> postToMainThread)
    : IEngineWebRequestCallExecutor
{
    public IReadOnlyReactiveProperty<bool> CanBeExecuted { get; } = new ReactiveProperty<bool>(true);

    public void ExecuteServerCall(IEngineWebRequestData requestData, IProcess<IEngineWebRequestExecution> process)
    {
        // Must come first, because attaching the progress handler below reports to the process
        // immediately.
        process.OnStart();
        var execution = new EngineWebRequestExecution(requestData, client, postToMainThread);
        execution.OnProgress(process.OnProgress);
        execution.OnComplete(() =>
        {
            // The exception wraps this same execution, so the error path can still read the
            // status, headers and body.
            if (execution.Error)
                process.OnError(new EngineWebRequestException(execution));
            else
                process.OnSuccess(execution);
        });
    }
}
