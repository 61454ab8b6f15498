using System.Net;
using System.Text;

namespace Pyrelane.StandIns.Analytics;

/// <summary>A service answered inside the process, for one host.</summary>
public interface IStandInService
{
    string Host { get; }

    /// <summary>The answer to one request; a thrown <see cref="HttpRequestException"/> stands for an unreachable host.</summary>
    Task<HttpResponseMessage> Answer(HttpRequestMessage request, string body, CancellationToken cancel);
}

/// <summary>
/// Routes requests to hosts ending in ".invalid" to the stand-in registered for the host, so nothing leaves the
/// machine; any other host goes to the real network through the inner handler.
/// </summary>
public sealed class StandInHttpHandler(IEnumerable<IStandInService> services, HttpMessageHandler? network = null)
    : DelegatingHandler(network ?? new SocketsHttpHandler())
{
    private readonly Dictionary<string, IStandInService> _services =
        services.ToDictionary(service => service.Host, StringComparer.OrdinalIgnoreCase);

    private int _inFlight;

    /// <summary>Requests to the stand-ins that have not been answered yet.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var host = request.RequestUri?.Host ?? "";
        if (!host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase))
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (!_services.TryGetValue(host, out var service))
            throw new HttpRequestException(HttpRequestError.NameResolutionError, "No stand-in answers this host");
        Interlocked.Increment(ref _inFlight);
        try
        {
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
            return await service.Answer(request, body, cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    /// <summary>An answer with a status and a text body.</summary>
    public static HttpResponseMessage Text(HttpStatusCode status, string text, string mediaType = "application/json") =>
        new(status) { Content = new StringContent(text, Encoding.UTF8, mediaType) };
}

/// <summary>A bounded log of what a stand-in received, oldest first, safe to read from a test.</summary>
public sealed class BoundedLog<T>(int capacity = 1000)
{
    private readonly Queue<T> _items = new();
    private readonly object _lock = new();

    public void Add(T item)
    {
        lock (_lock)
        {
            _items.Enqueue(item);
            while (_items.Count > capacity)
                _items.Dequeue();
        }
    }

    public IReadOnlyList<T> Items
    {
        get
        {
            lock (_lock)
                return [.. _items];
        }
    }

    public void Clear()
    {
        lock (_lock)
            _items.Clear();
    }
}
