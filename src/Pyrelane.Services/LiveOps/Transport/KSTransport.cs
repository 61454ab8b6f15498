/*
 * Turns one logical call into one or more HTTP attempts. Send prepares the headers and payload
 * once, then loops: SendOnce makes an attempt and reports the expected failures as a KSWebResponse
 * with code 0, and Send either returns that answer or waits for GetRetryDelayMilliseconds and
 * tries again. The options are read during the loop, so a changed limit or delay affects a call
 * already running. Waits and time-outs run on the scheduler of the environment.
 */
using System.Net.Http.Headers;
using System.Text;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.LiveOps.EnvironmentSetup;

namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>
/// Sends the client's requests: sets the service key, times each attempt out on real time, and retries transport
/// failures, 3xx and 5xx answers with an exponential, randomised wait. 4xx answers are never retried. Every
/// continuation comes back to the main thread. Nothing about a request is logged, so no key reaches a log.
/// </summary>
public sealed class KSTransport(HttpClient client, IKSEnv env, IKSWebRequestOptions options, IRandomProvider random)
{
    /// <summary>Sends one logical call and gives the last attempt's answer.</summary>
    public async Task<KSWebResponse> Send(
        string apiKey, KSHttpMethod method, string url, string payload, IDictionary<string, string>? headers)
    {
        // A dictionary passed in is changed in place: the caller sees the added entries, and an
        // authorization entry of its own is overwritten.
        headers ??= new Dictionary<string, string>();
        headers[HeaderConstants.KeyAuthorization] = apiKey;
        if (method is KSHttpMethod.POST or KSHttpMethod.PUT && !headers.ContainsKey(HeaderConstants.KeyContentType))
            headers[HeaderConstants.KeyContentType] = HeaderConstants.ValJson;
        // These methods send no body, so a payload given with them is dropped.
        if (method is KSHttpMethod.HEAD or KSHttpMethod.GET)
            payload = "";

        var attempts = 0;
        while (true)
        {
            attempts++;
            var response = await SendOnce(method, url, payload, headers);
            // MaxRetryCount counts the attempts after the first: 2 allows three in all, 0 allows
            // one. Being offline also gives code 0, so it is retried like a transport failure.
            if (response.IsSuccess || response.HttpCode is >= 400 and < 500 || attempts > options.MaxRetryCount)
                return response;
            await env.Scheduler.Wait(TimeSpan.FromMilliseconds(GetRetryDelayMilliseconds(attempts)));
        }
    }

    /// <summary>The wait after <paramref name="attemptsSoFar"/> attempts: base x min(2^n, 10) + base x jitter.</summary>
    public long GetRetryDelayMilliseconds(int attemptsSoFar)
    {
        // With a delay of 0.5 s the base is 500 ms. One attempt gives factor 2, so 1000 ms plus
        // jitter; three give 8, so 4000 ms; from four on, 16 is capped to 10, so 5000 ms. A jitter
        // of 0.5 adds 250 ms.
        var delayBase = (int)(options.RetryDelaySeconds * 1000f);
        var factor = Math.Min(Math.Pow(2, attemptsSoFar), 10);
        var jitter = random.NextDouble();
        return (long)((delayBase * factor) + (delayBase * jitter));
    }

    private async Task<KSWebResponse> SendOnce(KSHttpMethod method, string url, string payload, IDictionary<string, string> headers)
    {
        var empty = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!env.HasInternet)
            return new KSWebResponse(false, 0, "", empty);

        // Built anew for each attempt, because HttpClient refuses to send the same message twice.
        using var message = new HttpRequestMessage(new HttpMethod(method.ToString()), url);
        if (!string.IsNullOrWhiteSpace(payload))
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(payload));
        foreach (var (name, value) in headers)
        {
            // .NET keeps the content type with the body and does not accept it among the request
            // headers. Without a body it is left out.
            if (name.Equals(HeaderConstants.KeyContentType, StringComparison.OrdinalIgnoreCase))
            {
                if (message.Content is not null)
                    message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            }
            else
            {
                message.Headers.TryAddWithoutValidation(name, value);
            }
        }

        using var timeout = new CancellationTokenSource();
        // The limit is cut to whole seconds, so 2.9 becomes 2. Declared after the token source,
        // the timer is disposed first and stops before the source it cancels is gone.
        using var timer = env.Scheduler.Schedule(
            timeout, TimeSpan.FromSeconds((int)options.TimeoutSeconds), static (_, cts) =>
            {
                cts.Cancel();
                return System.Reactive.Disposables.Disposable.Empty;
            });
        KSWebResponse result;
        try
        {
            using var response = await client.SendAsync(message, timeout.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            var answerHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // Repeated values are joined into one text, and names are looked up in any casing.
            foreach (var header in response.Headers.Concat(response.Content.Headers))
                answerHeaders[header.Key] = string.Join(", ", header.Value);
            var code = (int)response.StatusCode;
            result = new KSWebResponse(code is >= 200 and < 300, code, body, answerHeaders);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // A time-out arrives here as a cancellation. A failure while reading the body also
            // ends as code 0, even though a status had already come.
            result = new KSWebResponse(false, 0, "", empty);
        }

        // ConfigureAwait(false) may leave the code on a pool thread; this switch, placed after the
        // try, serves both answers and caught failures.
        await new ContextSwitch(env.MainThreadContext);
        return result;
    }
}
