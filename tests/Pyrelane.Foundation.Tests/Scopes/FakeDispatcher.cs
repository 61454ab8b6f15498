/*
 * Stands in for the frame dispatcher in scope tests, with one subject for each of the three frame
 * phases. Subscribers attach through the Every properties, and a call to Frame then runs them
 * synchronously, so a test decides when a frame happens. Coroutines and application events are not
 * supported and throw when asked for.
 */
using System.Collections;
using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Tests.Scopes;

/// <summary>A dispatcher whose frames the test sends by hand.</summary>
internal sealed class FakeDispatcher : IDispatcher
{
    private readonly Subject<Unit> _update = new();
    private readonly Subject<Unit> _lateUpdate = new();
    private readonly Subject<Unit> _fixedUpdate = new();

    public IObservable<Unit> EveryUpdate => _update;

    public IObservable<Unit> EveryLateUpdate => _lateUpdate;

    public IObservable<Unit> EveryFixedUpdate => _fixedUpdate;

    /// <summary>
    /// Lets a test see whether anything is still attached to a phase, for instance after a scope
    /// has been disposed.
    /// </summary>
    public bool HasFrameSubscribers => _update.HasObservers || _lateUpdate.HasObservers || _fixedUpdate.HasObservers;

    /// <summary>Runs one frame; like the real dispatcher, a failing phase does not cancel the next.</summary>
    public void Frame()
    {
        Exception? failure = null;
        // The order within a frame is fixed update, update, late update.
        foreach (var phase in new[] { _fixedUpdate, _update, _lateUpdate })
        {
            try
            {
                phase.OnNext(Unit.Default);
            }
            catch (Exception e)
            {
                // The first failure is kept and thrown once all three phases have run; later ones
                // are dropped.
                failure ??= e;
            }
        }
        if (failure is not null)
            throw failure;
    }

    public IDisposable StartCoroutine(IEnumerator routine) => throw new NotSupportedException();

    public IObservable<bool> OnApplicationPause() => throw new NotSupportedException();

    public IObservable<Unit> OnApplicationPauseEnter() => throw new NotSupportedException();

    public IObservable<Unit> OnApplicationPauseLeave() => throw new NotSupportedException();

    public IObservable<Unit> OnApplicationQuit() => throw new NotSupportedException();
}
