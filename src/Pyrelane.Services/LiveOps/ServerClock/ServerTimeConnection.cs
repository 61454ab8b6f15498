/*
 * Runs one HTTP GET at a time for its Date header and exposes the outcome as a status to be polled
 * instead of awaited. Each send first clears the request before it, so at most one request and its
 * time-out timer are held. While offline, a scheduled send only sets a flag, which the
 * connectivity subscription turns into a request once the connection returns. A finished request
 * keeps reporting Success or Error until Clear is called, so the poller must clear it after
 * handling the answer.
 */
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>The one time request of the server clock, polled by its frame step.</summary>
public interface IServerTimeConnection
{
    ServerTimeConnectionStatus GetStatus();

    void TrySendOrScheduleWebRequest();

    void SendWebRequest();

    void Clear();

    string GetDateResponseHeader();

    string GetErrorMessage();
}

/// <summary>
/// Sends a bodiless GET without any key to the time endpoint, with a real-time time-out. Offline, it waits for the
/// connectivity switch to turn on and sends then.
/// </summary>
public sealed class ServerTimeConnection : IServerTimeConnection, IDisposable
{
    private readonly HttpClient _client;
    private readonly ServerTimeConfig _config;
    private readonly FrameScheduler _realTime;
    private readonly IReadOnlyReactiveProperty<bool> _isConnected;
    private readonly IDisposable _connectivity;
    private Request? _request;
    private bool _scheduleRequestWhenConnected;

    public ServerTimeConnection(HttpClient client, ServerTimeConfig config, FrameScheduler realTime, IReadOnlyReactiveProperty<bool> isConnected)
    {
        _client = client;
        _config = config;
        _realTime = realTime;
        _isConnected = isConnected;
        // The value held at subscription is skipped, so only a later change to connected can start
        // a waiting request.
        _connectivity = isConnected.SkipLatestValueOnSubscribe().Subscribe(connected =>
        {
            if (connected && _scheduleRequestWhenConnected)
                TrySendOrScheduleWebRequest();
        });
    }

    public ServerTimeConnectionStatus GetStatus() => _request?.Status ?? ServerTimeConnectionStatus.None;

    public void TrySendOrScheduleWebRequest()
    {
        Clear();
        if (_isConnected.Value)
            SendWebRequest();
        else
            _scheduleRequestWhenConnected = true;
    }

    /// <summary>
    /// Does not look at connectivity: called offline, it still starts a request, and a failed one
    /// shows up as Error rather than waiting.
    /// </summary>
    public void SendWebRequest()
    {
        Clear();
        _request = new Request(_client, _config.EndpointUrl, TimeSpan.FromSeconds(_config.WebRequestTimeoutInSeconds), _realTime);
    }

    public void Clear()
    {
        _request?.Dispose();
        _request = null;
        _scheduleRequestWhenConnected = false;
    }

    public string GetDateResponseHeader() => _request?.DateHeader ?? "";

    public string GetErrorMessage() => _request?.Error ?? "";

    public void Dispose()
    {
        Clear();
        _connectivity.Dispose();
    }

    private sealed class Request : IDisposable
    {
        private readonly CancellationTokenSource _cancel = new();
        private readonly IDisposable _timeout;
        private readonly Task<(bool Ok, string Date, string Error)> _task;

        public Request(HttpClient client, string url, TimeSpan timeout, FrameScheduler realTime)
        {
            // Firing cancels the token, which Send turns into an error result, so the poller sees
            // a time-out as Error.
            _timeout = realTime.Schedule(_cancel, timeout, static (_, cancel) =>
            {
                cancel.Cancel();
                return System.Reactive.Disposables.Disposable.Empty;
            });
            _task = Send(client, url, _cancel.Token);
        }

        /// <summary>
        /// Result is read only once the task has completed, so polling does not block the frame.
        /// </summary>
        public ServerTimeConnectionStatus Status => !_task.IsCompleted
            ? ServerTimeConnectionStatus.InProgress
            : _task.Result.Ok ? ServerTimeConnectionStatus.Success : ServerTimeConnectionStatus.Error;

        public string DateHeader => _task.IsCompleted ? _task.Result.Date : "";

        public string Error => _task.IsCompleted ? _task.Result.Error : "";

        public void Dispose()
        {
            _timeout.Dispose();
            _cancel.Cancel();
        }

        private static async Task<(bool Ok, string Date, string Error)> Send(HttpClient client, string url, CancellationToken token)
        {
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Get, url);
                using var response = await client.SendAsync(message, token).ConfigureAwait(false);
                // Repeated Date values are joined with commas, and a missing header gives an empty
                // string. A 2xx answer without the header is still Success here; the caller finds
                // out when parsing fails.
                var date = response.Headers.TryGetValues("Date", out var values) ? string.Join(", ", values) : "";
                var code = (int)response.StatusCode;
                // For example, 204 succeeds with an empty error, while 503 fails as "HTTP/1.1 503"
                // plus the reason phrase; the protocol prefix is fixed text.
                return code is >= 200 and < 300 ? (true, date, "") : (false, date, $"HTTP/1.1 {code} {response.ReasonPhrase}");
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
            {
                // Cancelling through Dispose ends here too, but Clear has by then dropped the
                // request, so that text is not reported.
                return (false, "", e is OperationCanceledException ? "Request timeout" : e.Message);
            }
        }
    }
}
