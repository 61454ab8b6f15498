using System.Net;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Text;

namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>
/// Runs requests through an <see cref="HttpClient"/> and hands their results to the main thread. Each request is
/// bounded by its own time-out on the main thread's scheduler, which stands still while the game does (minimised, in
/// the background); the client must have no deadline of its own, whose wall-clock timer would end a request while
/// the game stands still and report it as failed when the game comes back.
/// </summary>
public sealed class ObservableHttpWrapper : IObservableHttp
{
    private static readonly TimeSpan _getTimeout = TimeSpan.FromSeconds(60);

    private readonly HttpClient _client;
    private readonly IScheduler _mainThread;

    public ObservableHttpWrapper(HttpClient client, IScheduler mainThread)
    {
        ArgumentNullException.ThrowIfNull(client);
        if (client.Timeout != Timeout.InfiniteTimeSpan)
        {
            throw new ArgumentException(
                $"The analytics client's HTTP client has a time-out of its own ({client.Timeout}); the transport times each "
                + "request out itself, so the client's must be Timeout.InfiniteTimeSpan.", nameof(client));
        }

        _client = client;
        _mainThread = mainThread;
    }

    public IObservable<string> Get(string url) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), _getTimeout);

    public IObservable<string> Post(string url, ReadOnlyMemory<byte> body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout) =>
        Send(() =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ReadOnlyMemoryContent(body) };
            foreach (var (name, value) in headers)
            {
                if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                    request.Content.Headers.TryAddWithoutValidation(name, value);
                else
                    request.Headers.TryAddWithoutValidation(name, value);
            }
            return request;
        }, timeout);

    public IObservable<long> Timer(TimeSpan dueTime) => Observable.Timer(dueTime, _mainThread);

    private IObservable<string> Send(Func<HttpRequestMessage> makeRequest, TimeSpan timeout) =>
        Observable.FromAsync(async cancel =>
            {
                HttpResponseMessage response;
                try
                {
                    using var request = makeRequest();
                    response = await _client.SendAsync(request, cancel).ConfigureAwait(false);
                }
                catch (HttpRequestException e)
                {
                    throw new HttpRequestFailedException(0, e.HttpRequestError.ToString(), "");
                }
                catch (UriFormatException)
                {
                    throw new HttpRequestFailedException(0, "InvalidAddress", "");
                }
                catch (InvalidOperationException)
                {
                    throw new HttpRequestFailedException(0, "InvalidAddress", "");
                }
                using (response)
                {
                    var text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
                    if (!response.IsSuccessStatusCode)
                        throw new HttpRequestFailedException((int)response.StatusCode, Reason(response.StatusCode), text);
                    return text;
                }
            })
            .Timeout(timeout, _mainThread)
            .ObserveOn(_mainThread);

    private static string Reason(HttpStatusCode status) => status.ToString();

    /// <summary>UTF-8 without byte-order mark, the encoding of every body the transport posts.</summary>
    public static byte[] Utf8(string text) => new UTF8Encoding(false).GetBytes(text);
}
