using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Frames;

/// <summary>
/// A stream raised by the frame loop. Subscribers are called in subscription order; one that throws is logged and
/// stays subscribed, and the others still receive the value. A subscriber removed during a delivery is not called
/// later in it; one added during a delivery first hears the next one.
/// </summary>
public sealed class FrameSignal<T>(IMVPLogger logger, string name) : IObservable<T>
{
    // Delivery walks the list by index up to the length it had when it began, so a subscriber added meanwhile waits
    // for the next one; a subscriber that leaves meanwhile is only marked and swept out once the delivery is over.
    // Figures join and leave every frame, so copying the whole list for each change made garbage every frame.
    private readonly List<Subscription> _subscriptions = [];
    private int _delivering;
    private int _left;

    /// <summary>Number of live subscriptions, for leak checks.</summary>
    public int SubscriberCount => _subscriptions.Count - _left;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        var subscription = new Subscription(this, observer);
        _subscriptions.Add(subscription);
        return subscription;
    }

    /// <summary>Delivers <paramref name="value"/> to every current subscriber.</summary>
    public void Raise(T value)
    {
        if (_subscriptions.Count == 0)
            return;
        _delivering++;
        try
        {
            for (int i = 0, count = _subscriptions.Count; i < count; i++)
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
                    logger.Log(LogLevel.Error, $"[Frames] A subscriber of {name} failed: {e.Message}", e, e.StackTrace);
                }
            }
        }
        finally
        {
            if (--_delivering == 0 && _left > 0)
            {
                _subscriptions.RemoveAll(static s => !s.IsActive);
                _left = 0;
            }
        }
    }

    private void Remove(Subscription subscription)
    {
        if (_delivering > 0)
            _left++;
        else
            _subscriptions.Remove(subscription);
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
