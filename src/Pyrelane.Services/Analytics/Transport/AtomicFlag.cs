using System.Reactive.Subjects;

namespace Pyrelane.Services.Analytics.Transport;

/// <summary>A boolean written on one thread and read on another, notifying its changes.</summary>
public sealed class AtomicFlag(bool initial) : IObservable<bool>, IDisposable
{
    private readonly BehaviorSubject<bool> _subject = new(initial);
    private readonly object _lock = new();

    public bool Value
    {
        get => _subject.Value;
        set
        {
            lock (_lock)
                _subject.OnNext(value);
        }
    }

    /// <summary>Sets the flag to <paramref name="value"/> only when it holds <paramref name="expected"/>.</summary>
    public bool CompareAndSet(bool expected, bool value)
    {
        lock (_lock)
        {
            if (_subject.Value != expected)
                return false;
            _subject.OnNext(value);
            return true;
        }
    }

    public IDisposable Subscribe(IObserver<bool> observer) => _subject.Subscribe(observer);

    public void Dispose() => _subject.Dispose();
}
