using System.Reactive.Subjects;

namespace Pyrelane.Foundation.Reactive;

/// <summary>
/// A stream that its owner feeds by hand. Delivers synchronously in subscription order; every subscriber receives
/// a value even when an earlier one throws, and the failures then reach the caller of <see cref="OnNext"/>. A
/// subscriber removed during a delivery is not called later in it. Disposing completes the current subscribers;
/// afterwards the subject is silent: it ignores values and completes later subscribers instead of throwing.
/// </summary>
public sealed class Subject<T> : ISubject<T>, IDisposable
{
    // A delivery walks this list by place, up to the length it had when the delivery began, so those who subscribe
    // during it are not told; those who leave during it are only marked and taken out once no delivery runs, so a
    // value sent copies nothing, however the crowd changes.
    private readonly List<Subscription> _subscriptions = [];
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
                var subscription = _subscriptions[i];
                if (!subscription.IsActive)
                    continue;
                try
                {
                    subscription.Observer.OnNext(value);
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
        if (_error is not null)
        {
            observer.OnError(_error);
            return EmptyDisposable.Instance;
        }

        if (IsStopped)
        {
            observer.OnCompleted();
            return EmptyDisposable.Instance;
        }

        var subscription = new Subscription(this, observer);
        _subscriptions.Add(subscription);
        _active++;
        return subscription;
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

    private void Terminate(Action<IObserver<T>> signal)
    {
        var listeners = _subscriptions.ToArray();
        _subscriptions.Clear();
        (_active, _departed) = (0, false);
        List<Exception>? errors = null;
        foreach (var subscription in listeners)
        {
            if (!subscription.Deactivate())
                continue;
            try
            {
                signal(subscription.Observer);
            }
            catch (Exception e)
            {
                (errors ??= []).Add(e);
            }
        }

        Delivery.Rethrow(errors);
    }

    private void Leave(Subscription subscription)
    {
        _active--;
        if (_delivering > 0)
            _departed = true;
        else
            _subscriptions.Remove(subscription);
    }

    private void RemoveDeparted()
    {
        _departed = false;
        _subscriptions.RemoveAll(static s => !s.IsActive);
    }

    private sealed class Subscription(Subject<T> owner, IObserver<T> observer) : IDisposable
    {
        public IObserver<T> Observer { get; } = observer;

        public bool IsActive { get; private set; } = true;

        public bool Deactivate()
        {
            var was = IsActive;
            IsActive = false;
            return was;
        }

        public void Dispose()
        {
            if (!Deactivate())
                return;
            owner.Leave(this);
        }
    }
}
