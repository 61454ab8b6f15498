namespace Pyrelane.App.OutsideServices;

/// <summary>Counts every request that would leave the machine; a local session must leave it at zero.</summary>
public sealed class OffMachineRequests() : DelegatingHandler(new SocketsHttpHandler())
{
    private int _count;

    public int Count => _count;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _count);
        return base.SendAsync(request, cancellationToken);
    }
}
