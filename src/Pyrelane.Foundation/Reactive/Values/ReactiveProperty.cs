namespace Pyrelane.Foundation.Reactive.Values;

/// <summary>
/// The observable value every model holds its state in. Notifies synchronously in subscription order, drops equal
/// values, may be written from inside its own notification, and once disposed completes its listeners and ignores
/// further writes.
/// </summary>
public class ReactiveProperty<T> : IReactiveProperty<T>, IDisposable, IMembershipHost<T>
{
    private static readonly EqualityComparer<T> _comparer = EqualityComparer<T>.Default;

    // A delivery walks this list by place, up to the length it had when it began, so those who subscribe during it are
    // not told (they were handed the value on subscribing); those who leave during it are only marked and taken out once
    // no delivery runs. So a value sent copies nothing, however often listeners come and go.
    private readonly List<Member<T>> _subscriptions = [];
    private int _delivering;
    private bool _departed;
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

        var subscription = new Subscription(observer);
        Join(subscription);
        return subscription;
    }

    void IMembershipHost<T>.Attach(Membership<T> member)
    {
        if (_disposed)
            member.Observer.OnCompleted();
        else
            Join(member);
    }

    void IMembershipHost<T>.Leave(Membership<T> member)
    {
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
        _disposed = true;
        var listeners = _subscriptions.ToArray();
        _subscriptions.Clear();
        _departed = false;
        List<Exception>? errors = null;
        foreach (var member in listeners)
        {
            if (!member.IsIn(this) || !member.Who.Release())
                continue;
            try
            {
                member.Who.Observer.OnCompleted();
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

    // Registered before the first delivery, so a write made inside it reaches this subscriber too.
    private void Join(Membership<T> member)
    {
        _subscriptions.Add(member.Enter(this));
        if (_hasValue)
            member.Observer.OnNext(_value);
    }

    private void Write(T value)
    {
        _value = value;
        _hasValue = true;
        var version = ++_version;
        if (_subscriptions.Count == 0)
            return;

        List<Exception>? errors = null;
        var count = _subscriptions.Count;
        _delivering++;
        try
        {
            for (var i = 0; i < count && i < _subscriptions.Count; i++)
            {
                // A write made during this delivery has already reached everyone with the newer value; handing the
                // older one to the rest would leave them believing a stale value.
                if (_version != version || _disposed)
                    break;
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
