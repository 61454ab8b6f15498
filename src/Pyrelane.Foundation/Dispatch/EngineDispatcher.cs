using System.Collections;
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Dispatch;

/// <summary>
/// The frame and application events of the frame driver, for the whole game. A subscriber that throws is logged by
/// the driver and called again at the next event.
/// </summary>
public sealed class EngineDispatcher(FrameDriver driver) : IDispatcher
{
    public IObservable<Unit> EveryUpdate => driver.OnUpdate;

    public IObservable<Unit> EveryLateUpdate => driver.OnLateUpdate;

    public IObservable<Unit> EveryFixedUpdate => driver.OnFixedUpdate;

    public IDisposable StartCoroutine(IEnumerator routine) => driver.StartRoutine(routine);

    public IObservable<bool> OnApplicationPause() => driver.OnApplicationPause;

    public IObservable<Unit> OnApplicationPauseEnter() =>
        driver.OnApplicationPause.Where(static paused => paused).Select(static _ => Unit.Default);

    public IObservable<Unit> OnApplicationPauseLeave() =>
        driver.OnApplicationPause.Where(static paused => !paused).Select(static _ => Unit.Default);

    public IObservable<Unit> OnApplicationQuit() => driver.OnApplicationQuit;

    /// <summary>Queues <paramref name="action"/> for the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => driver.Post(action);
}
