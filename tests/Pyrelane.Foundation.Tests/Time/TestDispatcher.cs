/*
 * Provides two hand-driven doubles: a dispatcher that pushes updates and pause changes through
 * subjects whenever a test calls for them, and an owner that collects disposables. Streams the
 * dispatcher does not support throw as soon as they are requested.
 */
using System.Collections;
using System.Reactive;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Tests.Time;

/// <summary>A dispatcher whose frames and background changes the test drives by hand.</summary>
internal sealed class TestDispatcher : IDispatcher
{
    private readonly Subject<Unit> _update = new();
    private readonly Subject<bool> _pause = new();

    public IObservable<Unit> EveryUpdate => _update;

    public IObservable<Unit> EveryLateUpdate => throw new NotSupportedException();

    public IObservable<Unit> EveryFixedUpdate => throw new NotSupportedException();

    /// <summary>
    /// Tells whether anyone is subscribed, as 1 or 0; two observers still give 1.
    /// </summary>
    public int UpdateObservers => _update.HasObservers ? 1 : 0;

    public void Frame() => _update.OnNext(Unit.Default);

    public void Pause(bool paused) => _pause.OnNext(paused);

    public IDisposable StartCoroutine(IEnumerator routine) => throw new NotSupportedException();

    public IObservable<bool> OnApplicationPause() => _pause;

    public IObservable<Unit> OnApplicationPauseEnter() => OnPause(true);

    public IObservable<Unit> OnApplicationPauseLeave() => OnPause(false);

    public IObservable<Unit> OnApplicationQuit() => throw new NotSupportedException();

    private IObservable<Unit> OnPause(bool paused) =>
        System.Reactive.Linq.Observable.Select(System.Reactive.Linq.Observable.Where(_pause, p => p == paused), _ => Unit.Default);
}

/// <summary>An owner that disposes what it holds, in registration order, when the test ends it.</summary>
internal sealed class TestDisposer : IDisposer, IDisposable
{
    private readonly List<IDisposable> _items = [];
    private bool _disposed;

    /// <summary>
    /// An item added after the end is disposed at once, so a late registration cannot leak.
    /// </summary>
    public void Add(IDisposable item)
    {
        if (_disposed)
            item.Dispose();
        else
            _items.Add(item);
    }

    public void Dispose()
    {
        // Set before the loop, so an item added while others are being disposed is disposed
        // directly and does not change the list under enumeration.
        _disposed = true;
        foreach (var item in _items)
            item.Dispose();
        _items.Clear();
    }
}
