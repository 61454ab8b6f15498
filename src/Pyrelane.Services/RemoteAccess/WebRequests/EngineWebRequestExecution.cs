/*
 * Sends one HTTP request as soon as it is constructed and keeps the outcome for its handlers. Send
 * works in local variables, since its continuations may run on other threads, and posts Complete,
 * which alone fills the outcome properties and then calls the handlers. Those may be registered
 * before or after completion, but there is no lock, so registration belongs on the thread that
 * runs the posted action.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Pyrelane.Services.RemoteAccess.WebRequests;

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
    private bool _done;

    public EngineWebRequestExecution(IEngineWebRequestData requestData, HttpClient client, Action<Action> postToMainThread)
    {
        RequestData = requestData;
        var message = Build(requestData);
        // For Head and Delete the body is not read, so Response stays null even on success.
        var keepBody = requestData.Type is not (EngineWebRequestType.Head or EngineWebRequestType.Delete);
        _ = Send(client, message, keepBody, postToMainThread);
    }

    public IEngineWebRequestData RequestData { get; }

    public bool Error { get; private set; }

    public string? Exception { get; private set; }

    public string? Response { get; private set; }

    public long ResponseCode { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Progress has only two steps: 0 on registration and 1 on completion, or 1 alone if the
    /// request is already done.
    /// </summary>
    public void OnProgress(Action<float> handler)
    {
        if (_onProgressHandler is not null)
            throw new InvalidOperationException("OnProgress callback was already set");
        if (_done)
        {
            handler(1f);
            return;
        }

        handler(0f);
        _onProgressHandler = handler;
    }

    public void OnComplete(Action handler)
    {
        // Only a second registration before completion throws; once Complete has cleared the
        // field, each handler runs at once and is not kept.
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
        if (data.Type == EngineWebRequestType.Post && !string.IsNullOrEmpty(data.BodyData))
        {
            // The whole text is escaped, separators included: "a=1&b=2" is sent as
            // "a%3D1%26b%3D2". The content type set next replaces the text/plain that
            // StringContent chooses.
            message.Content = new StringContent(Uri.EscapeDataString(data.BodyData), Encoding.UTF8);
            message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        }
        else if (data.Type == EngineWebRequestType.Put)
        {
            // Put sends the text unescaped as UTF-8 bytes, and has content even when the body is
            // null; an empty Post has none.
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
            // HttpClient keeps content headers such as Content-Type apart, so both sets are
            // merged; repeated values are joined with commas.
            foreach (var header in response.Headers.Concat(response.Content.Headers))
                headers[header.Key] = string.Join(", ", header.Value);
            // Read before the status check, so the text of an error answer is kept too.
            if (keepBody)
                body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (code >= 400)
                failure = $"HTTP/1.1 {code} {response.ReasonPhrase}";
        }
        catch (Exception e)
        {
            failure = e.Message;
            // Reading the body can fail after a 200 has arrived; code 0 marks that no complete
            // answer was received.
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
        // Set after the values and before the handlers, so a handler sees the full outcome;
        // progress reaches 1 before completion is reported.
        _done = true;
        var progress = _onProgressHandler;
        _onProgressHandler = null;
        progress?.Invoke(1f);
        var completed = _onCompletedHandler;
        _onCompletedHandler = null;
        completed?.Invoke();
    }
}
