using System.Reactive.Subjects;

namespace Pyrelane.Foundation.Reactive;

/// <summary>
/// A stream that its owner feeds by hand. Delivers synchronously in subscription order; every subscriber receives
/// a value even when an earlier one throws, and the failures then reach the caller of <see cref="OnNext"/>. A
/// subscriber removed during a delivery is not called later in it. Disposing completes the current subscribers;
/// afterwards the subject is silent: it ignores values and completes later subscribers instead of throwing.
/// </summary>
public sealed class Subject<T> : ISubject<T>, IDisposable, IMembershipHost<T>
{
    // A delivery walks this list by place, up to the length it had when the delivery began, so those who subscribe
    // during it are not told; those who leave during it are only marked and taken out once no delivery runs, so a
    // value sent copies nothing, however the crowd changes. A kept listener that joins again has a new entry at the end.
    private readonly List<Member<T>> _subscriptions = [];
    private int _active;
    private int _delivering;
    private bool _departed;
    private bool _completed;
    private Exception? _error;
    private bool _disposed;

    /// <summary>True while anyone is subscribed.</summary>
    public bool HasObservers => _active > 0;

    /// <summary>True once the subject was completed, failed or disposed.</summary>
    public bool IsStopped => _completed || _error is not null || _disposed;

    public void OnNext(T value)
    {
        if (IsStopped || _active == 0)
            return;
        List<Exception>? errors = null;
        var count = _subscriptions.Count;
        _delivering++;
        try
        {
            for (var i = 0; i < count && i < _subscriptions.Count; i++)
            {
                var member = _subscriptions[i];
                if (!member.IsIn(this))
                    continue;
                try
                {
                    member.Who.Observer.OnNext(value);
                }
                catch (Exception e)
                {
                    (errors ??= []).Add(e);
                }
            }
        }
        finally
        {
            if (--_delivering == 0 && _departed)
                RemoveDeparted();
        }

        Delivery.Rethrow(errors);
    }

    public void OnError(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (IsStopped)
            return;
        _error = error;
        Terminate(o => o.OnError(error));
    }

    public void OnCompleted()
    {
        if (IsStopped)
            return;
        _completed = true;
        Terminate(static o => o.OnCompleted());
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        if (Ended(observer))
            return EmptyDisposable.Instance;
        var subscription = new Subscription(observer);
        Join(subscription);
        return subscription;
    }

    void IMembershipHost<T>.Attach(Membership<T> member)
    {
        if (!Ended(member.Observer))
            Join(member);
    }

    void IMembershipHost<T>.Leave(Membership<T> member)
    {
        _active--;
        if (_delivering > 0)
        {
            _departed = true;
            return;
        }

        Member<T>.Remove(_subscriptions, member);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        var wasStopped = IsStopped;
        _disposed = true;
        if (!wasStopped)
            Terminate(static o => o.OnCompleted());
    }

    // Tells an observer arriving after the end how the subject ended; false while the subject still runs.
    private bool Ended(IObserver<T> observer)
    {
        if (_error is not null)
            observer.OnError(_error);
        else if (IsStopped)
            observer.OnCompleted();
        else
            return false;
        return true;
    }

    private void Join(Membership<T> member)
    {
        _subscriptions.Add(member.Enter(this));
        _active++;
    }

    private void Terminate(Action<IObserver<T>> signal)
    {
        var listeners = _subscriptions.ToArray();
        _subscriptions.Clear();
        (_active, _departed) = (0, false);
        List<Exception>? errors = null;
        foreach (var member in listeners)
        {
            if (!member.IsIn(this) || !member.Who.Release())
                continue;
            try
            {
                signal(member.Who.Observer);
            }
            catch (Exception e)
            {
                (errors ??= []).Add(e);
            }
        }

        Delivery.Rethrow(errors);
    }

    private void RemoveDeparted()
    {
        _departed = false;
        Member<T>.Sweep(_subscriptions, this);
    }

    private sealed class Subscription(IObserver<T> observer) : Membership<T>(observer), IDisposable
    {
        public void Dispose() => Depart();
    }
}
