namespace Pyrelane.Foundation.Reactive.Values;

/// <summary>
/// The observable value every model holds its state in. Notifies synchronously in subscription order, drops equal
/// values, may be written from inside its own notification, and once disposed completes its listeners and ignores
/// further writes.
/// </summary>
public class ReactiveProperty<T> : IReactiveProperty<T>, IDisposable
{
    private static readonly EqualityComparer<T> _comparer = EqualityComparer<T>.Default;
    private readonly List<Subscription> _subscriptions = [];

    // Who a delivery goes to, kept until someone subscribes or leaves, so a value sent to a steady crowd copies nothing.
    private Subscription[]? _listeners;
    private T _value;
    private bool _hasValue;
    private long _version;
    private bool _disposed;

    /// <summary>A property holding the default value.</summary>
    public ReactiveProperty()
        : this(default!)
    {
    }

    /// <summary>A property holding <paramref name="initialValue"/>.</summary>
    public ReactiveProperty(T initialValue)
    {
        _value = initialValue;
        _hasValue = true;
    }

    /// <summary>A property that holds no value until its first write; used by derived properties.</summary>
    protected ReactiveProperty(T initialValue, bool hasValue)
    {
        _value = initialValue;
        _hasValue = hasValue;
    }

    public T Value
    {
        get => _value;
        set
        {
            if (_disposed || (_hasValue && _comparer.Equals(_value, value)))
                return;
            Write(value);
        }
    }

    public bool HasValue => _hasValue;

    /// <summary>True once the property has been disposed.</summary>
    public bool IsDisposed => _disposed;

    public void SetValueAndForceNotify(T value)
    {
        if (_disposed)
            return;
        Write(value);
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        if (_disposed)
        {
            observer.OnCompleted();
            return EmptyDisposable.Instance;
        }

        // Registered before the first delivery, so a write made inside it reaches this subscriber too.
        var subscription = new Subscription(this, observer);
        _subscriptions.Add(subscription);
        _listeners = null;
        if (_hasValue)
            observer.OnNext(_value);

        return subscription;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        var listeners = _subscriptions.ToArray();
        _subscriptions.Clear();
        _listeners = null;
        List<Exception>? errors = null;
        foreach (var subscription in listeners)
        {
            if (!subscription.Deactivate())
                continue;
            try
            {
                subscription.Observer.OnCompleted();
            }
            catch (Exception e)
            {
                (errors ??= []).Add(e);
            }
        }

        Delivery.Rethrow(errors);
        GC.SuppressFinalize(this);
    }

    public override string ToString() => _hasValue ? _value?.ToString() ?? "null" : "(no value)";

    private void Write(T value)
    {
        _value = value;
        _hasValue = true;
        var version = ++_version;
        if (_subscriptions.Count == 0)
            return;

        List<Exception>? errors = null;
        foreach (var subscription in _listeners ??= [.. _subscriptions])
        {
            // A write made during this delivery has already reached everyone with the newer value; handing the
            // older one to the rest would leave them believing a stale value.
            if (_version != version || _disposed)
                break;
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

        Delivery.Rethrow(errors);
    }

    private sealed class Subscription(ReactiveProperty<T> owner, IObserver<T> observer) : IDisposable
    {
        private bool _active = true;

        public IObserver<T> Observer { get; } = observer;

        public bool IsActive => _active;

        public bool Deactivate()
        {
            var was = _active;
            _active = false;
            return was;
        }

        public void Dispose()
        {
            if (!Deactivate())
                return;
            owner._subscriptions.Remove(this);
            owner._listeners = null;
        }
    }
}
