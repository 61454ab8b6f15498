using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Frames;

/// <summary>
/// A stream raised by the frame loop. Subscribers are called in subscription order; one that throws is logged and
/// stays subscribed, and the others still receive the value. A subscriber removed during a delivery is not called
/// later in it; one added during a delivery first hears the next one.
/// </summary>
public sealed class FrameSignal<T>(IMVPLogger logger, string name) : IObservable<T>
{
    private readonly List<Subscription> _subscriptions = [];
    private Subscription[]? _snapshot;

    /// <summary>Number of live subscriptions, for leak checks.</summary>
    public int SubscriberCount => _subscriptions.Count;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        var subscription = new Subscription(this, observer);
        _subscriptions.Add(subscription);
        _snapshot = null;
        return subscription;
    }

    /// <summary>Delivers <paramref name="value"/> to every current subscriber.</summary>
    public void Raise(T value)
    {
        if (_subscriptions.Count == 0)
            return;
        // The snapshot is shared between deliveries until the list changes, so a quiet frame allocates nothing.
        var snapshot = _snapshot ??= [.. _subscriptions];
        foreach (var subscription in snapshot)
        {
            if (!subscription.IsActive)
                continue;
            try
            {
                subscription.Observer.OnNext(value);
            }
            catch (Exception e)
            {
                logger.Log(LogLevel.Error, $"[Frames] A subscriber of {name} failed: {e.Message}", e, e.StackTrace);
            }
        }
    }

    private void Remove(Subscription subscription)
    {
        _subscriptions.Remove(subscription);
        _snapshot = null;
    }

    private sealed class Subscription(FrameSignal<T> owner, IObserver<T> observer) : IDisposable
    {
        public IObserver<T> Observer { get; } = observer;

        public bool IsActive { get; private set; } = true;

        public void Dispose()
        {
            if (!IsActive)
                return;
            IsActive = false;
            owner.Remove(this);
        }
    }
}
