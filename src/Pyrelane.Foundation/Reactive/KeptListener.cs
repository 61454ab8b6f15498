namespace Pyrelane.Foundation.Reactive;

/// <summary>
/// One observer that listens to a stream, stops and listens again, to the same stream or another, as a routine waits
/// for the next arrival, place or state all day. On our subjects and reactive properties it keeps one membership for all
/// of its listening, so waiting again makes nothing new; any other stream it subscribes to afresh each time. Either way
/// it hears what a fresh subscription would, in the same order among the other listeners.
/// </summary>
public sealed class KeptListener<T>
{
    private readonly Kept _kept;
    private IDisposable? _other;
    private int _listens;

    public KeptListener(IObserver<T> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        _kept = new Kept(observer);
    }

    /// <summary>True while it listens; one of our streams lets it go as it ends.</summary>
    public bool IsListening => _kept.Host is not null || _other is not null;

    /// <summary>
    /// Stops listening to whatever it listened to and listens to <paramref name="source"/>. What the source tells at
    /// once (a property's value) is heard inside this call, and the observer may stop or listen anew there.
    /// </summary>
    public void Listen(IObservable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Stop();
        if (source is IMembershipHost<T> host)
        {
            host.Attach(_kept);
            return;
        }

        var listen = _listens;
        var subscription = source.Subscribe(_kept.Observer);
        if (listen == _listens)
            _other = subscription;
        else
            subscription.Dispose();
    }

    /// <summary>Stops listening; nothing happens when it does not listen.</summary>
    public void Stop()
    {
        _listens++;
        _kept.Depart();
        var other = _other;
        _other = null;
        other?.Dispose();
    }

    private sealed class Kept(IObserver<T> observer) : Membership<T>(observer);
}
