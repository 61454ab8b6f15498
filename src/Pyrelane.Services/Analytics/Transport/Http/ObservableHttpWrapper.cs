using System.Net;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Text;

namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>Runs requests through an <see cref="HttpClient"/> and hands their results to the main thread.</summary>
public sealed class ObservableHttpWrapper(HttpClient client, IScheduler mainThread) : IObservableHttp
{
    private static readonly TimeSpan _getTimeout = TimeSpan.FromSeconds(60);

    public IObservable<string> Get(string url) =>
        Send(() => new HttpRequestMessage(HttpMethod.Get, url), _getTimeout);

    public IObservable<string> Post(string url, byte[] body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout) =>
        Send(() =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
            foreach (var (name, value) in headers)
            {
                if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                    request.Content.Headers.TryAddWithoutValidation(name, value);
                else
                    request.Headers.TryAddWithoutValidation(name, value);
            }
            return request;
        }, timeout);

    public IObservable<long> Timer(TimeSpan dueTime) => Observable.Timer(dueTime, mainThread);

    private IObservable<string> Send(Func<HttpRequestMessage> makeRequest, TimeSpan timeout) =>
        Observable.FromAsync(async cancel =>
            {
                HttpResponseMessage response;
                try
                {
                    using var request = makeRequest();
                    response = await client.SendAsync(request, cancel).ConfigureAwait(false);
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
            .Timeout(timeout, mainThread)
            .ObserveOn(mainThread);

    private static string Reason(HttpStatusCode status) => status.ToString();

    /// <summary>UTF-8 without byte-order mark, the encoding of every body the transport posts.</summary>
    public static byte[] Utf8(string text) => new UTF8Encoding(false).GetBytes(text);
}
