using System.Net;
using System.Text;

namespace Pyrelane.StandIns.Analytics;

/// <summary>
/// Routes requests to hosts ending in ".invalid" to the stand-in registered for the host (of several on one host, the
/// one whose path prefix matches longest), so nothing leaves the machine; any other host goes to the real network
/// through the inner handler.
/// </summary>
public sealed class StandInHttpHandler(IEnumerable<IStandInService> services, HttpMessageHandler? network = null)
    : DelegatingHandler(network ?? new SocketsHttpHandler())
{
    private readonly ILookup<string, IStandInService> _services =
        services.ToLookup(service => service.Host, StringComparer.OrdinalIgnoreCase);

    private int _inFlight;

    /// <summary>Requests to the stand-ins that have not been answered yet.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var host = request.RequestUri?.Host ?? "";
        if (!host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase))
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        var path = request.RequestUri?.AbsolutePath ?? "/";
        var service = _services[host]
            .Where(candidate => path.StartsWith(candidate.PathPrefix, StringComparison.Ordinal))
            .MaxBy(candidate => candidate.PathPrefix.Length);
        if (service is null)
            throw new HttpRequestException(HttpRequestError.NameResolutionError, "No stand-in answers this host");
        Interlocked.Increment(ref _inFlight);
        try
        {
            return await service.Answer(request, cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    /// <summary>The request's content as text; empty when it has none.</summary>
    public static async Task<string> Body(HttpRequestMessage request, CancellationToken cancel) =>
        request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);

    /// <summary>An answer with a status and a text body.</summary>
    public static HttpResponseMessage Text(HttpStatusCode status, string text, string mediaType = "application/json") =>
        new(status) { Content = new StringContent(text, Encoding.UTF8, mediaType) };
}
