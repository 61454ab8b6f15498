using System.Collections;
using System.Reactive;

namespace Pyrelane.Foundation.Dispatch;

/// <summary>The single source of frame and application events on the main thread.</summary>
public interface IDispatcher
{
    /// <summary>Starts a frame routine, resumed once per frame or after what it yields.</summary>
    IDisposable StartCoroutine(IEnumerator routine);

    /// <summary>True when the application goes to the background, false when it comes back.</summary>
    IObservable<bool> OnApplicationPause();

    IObservable<Unit> OnApplicationPauseEnter();

    IObservable<Unit> OnApplicationPauseLeave();

    IObservable<Unit> OnApplicationQuit();

    /// <summary>One value per frame, in the update phase.</summary>
    IObservable<Unit> EveryUpdate { get; }

    /// <summary>One value per frame, after every update.</summary>
    IObservable<Unit> EveryLateUpdate { get; }

    /// <summary>One value per fixed simulation step.</summary>
    IObservable<Unit> EveryFixedUpdate { get; }
}
