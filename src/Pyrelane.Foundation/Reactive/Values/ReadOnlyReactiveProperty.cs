using System.Runtime.ExceptionServices;

namespace Pyrelane.Foundation.Reactive.Values;

/// <summary>
/// A property that follows a source stream. Until the source first delivers it has no value: <see cref="Value"/>
/// reads the default and subscribers receive nothing. Equal values are dropped. A source that completes leaves the
/// last value standing, as a constant; disposing completes the listeners and keeps the value.
/// </summary>
public sealed class ReadOnlyReactiveProperty<T> : IReadOnlyReactiveProperty<T>, IDisposable
{
    private readonly Holder _holder;
    private IDisposable? _source;
    private bool _sourceEnded;

    /// <summary>A property with no value until <paramref name="source"/> delivers.</summary>
    public ReadOnlyReactiveProperty(IObservable<T> source)
        : this(source, new Holder(default!, false))
    {
    }

    /// <summary>A property holding <paramref name="initialValue"/> until <paramref name="source"/> delivers.</summary>
    public ReadOnlyReactiveProperty(IObservable<T> source, T initialValue)
        : this(source, new Holder(initialValue, true))
    {
    }

    private ReadOnlyReactiveProperty(IObservable<T> source, Holder holder)
    {
        ArgumentNullException.ThrowIfNull(source);
        _holder = holder;
        var subscription = source.Subscribe(new Relay<T>(
            value => _holder.Value = value,
            static error => ExceptionDispatchInfo.Capture(error).Throw(),
            ReleaseSource));
        // A source that completes while it is being subscribed is released here, once its handle exists.
        if (_sourceEnded)
            subscription.Dispose();
        else
            _source = subscription;
    }

    public T Value => _holder.Value;

    public bool HasValue => _holder.HasValue;

    public bool IsDisposed => _holder.IsDisposed;

    public IDisposable Subscribe(IObserver<T> observer) => _holder.Subscribe(observer);

    public void Dispose()
    {
        ReleaseSource();
        _holder.Dispose();
    }

    public override string ToString() => _holder.ToString();

    private void ReleaseSource()
    {
        _sourceEnded = true;
        _source?.Dispose();
        _source = null;
    }

    private sealed class Holder(T value, bool hasValue) : ReactiveProperty<T>(value, hasValue);
}
