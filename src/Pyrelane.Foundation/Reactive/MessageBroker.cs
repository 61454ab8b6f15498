namespace Pyrelane.Foundation.Reactive;

/// <summary>
/// Typed publish and subscribe. A message reaches the subscribers of exactly the type it was published under, at
/// once and in subscription order; nothing is kept for later subscribers.
/// </summary>
public sealed class MessageBroker : IDisposable
{
    private readonly Dictionary<Type, IDisposable> _channels = [];
    private bool _disposed;

    /// <summary>Delivers <paramref name="message"/> to the current subscribers of <typeparamref name="T"/>.</summary>
    public void Publish<T>(T message)
    {
        if (_channels.TryGetValue(typeof(T), out var channel))
            ((Subject<T>)channel).OnNext(message);
    }

    /// <summary>The messages published under <typeparamref name="T"/> from now on.</summary>
    public IObservable<T> Receive<T>()
    {
        if (_channels.TryGetValue(typeof(T), out var channel))
            return (Subject<T>)channel;
        var subject = new Subject<T>();
        if (_disposed)
            subject.Dispose();
        else
            _channels.Add(typeof(T), subject);
        return subject;
    }

    /// <summary>Completes every subscriber; later messages go nowhere.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var channel in _channels.Values)
            channel.Dispose();
    }
}
