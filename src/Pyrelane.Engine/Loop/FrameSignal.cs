using System.Reactive;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.Loop;

/// <summary>
/// A stream of frame ticks whose listeners are isolated from each other: one that throws is logged and keeps its
/// subscription, and the others still hear the tick.
/// </summary>
public sealed class FrameSignal(string name, IMVPLogger logger) : IObservable<Unit>
{
    private readonly List<Listener> _listeners = [];

    public string Name { get; } = name;

    public IDisposable Subscribe(IObserver<Unit> observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        var listener = new Listener(this, observer);
        _listeners.Add(listener);
        return listener;
    }

    internal void Raise()
    {
        if (_listeners.Count == 0)
            return;
        foreach (var listener in _listeners.ToArray())
        {
            if (!listener.IsActive)
                continue;
            try
            {
                listener.Observer.OnNext(Unit.Default);
            }
            catch (Exception e)
            {
                logger.Log(LogLevel.Error, $"A listener of {Name} failed", e, e.StackTrace);
            }
        }
    }

    private sealed class Listener(FrameSignal owner, IObserver<Unit> observer) : IDisposable
    {
        public IObserver<Unit> Observer { get; } = observer;

        public bool IsActive { get; private set; } = true;

        public void Dispose()
        {
            if (!IsActive)
                return;
            IsActive = false;
            owner._listeners.Remove(this);
        }
    }
}
