/*
 * Routes each request by its host name alone, so one HttpClient can serve both in-process and real
 * hosts.
 */
namespace Pyrelane.App.OutsideServices;

/// <summary>Sends requests for hosts ending in ".invalid" to the local backend and every other one to the network.</summary>
public sealed class LocalHostsHandler(HttpMessageHandler local, HttpMessageHandler network) : HttpMessageHandler
{
    /// <summary>
    /// Not disposed with this invoker, because BackendProjectInstaller hands the local handler to
    /// the scope's disposer; the network handler is created inline there and ends here.
    /// </summary>
    private readonly HttpMessageInvoker _local = new(local, disposeHandler: false);
    private readonly HttpMessageInvoker _network = new(network, disposeHandler: true);

    /// <summary>
    /// The suffix includes its dot, so "api.invalid" matches and a bare "invalid" does not; Host
    /// throws on a relative address.
    /// </summary>
    public static bool IsLocal(Uri address) => address.Host.EndsWith(BackendProjectInstaller.LocalHostSuffix, StringComparison.OrdinalIgnoreCase);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        (request.RequestUri is { } address && IsLocal(address) ? _local : _network).SendAsync(request, cancellationToken);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _local.Dispose();
            _network.Dispose();
        }

        base.Dispose(disposing);
    }
}
