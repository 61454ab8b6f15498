using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Time;

/// <summary>The time line a delta-time provider follows.</summary>
public enum EngineTimeType
{
    ScaledTime = 0,
    UnscaledTime = 1,
    RealTime = 2,
    GameVirtualTime = 3,
}

/// <summary>One time line for frame-driven work: the seconds of its latest update, and a signal per update.</summary>
public interface IDeltaTimeProvider
{
    EngineTimeType TimeType { get; }

    /// <summary>Seconds of the latest update of this time line.</summary>
    float DeltaTime { get; }

    IObservable<Unit> OnUpdate { get; }
}

/// <summary>Engine time slowed, sped up or frozen with the time scale.</summary>
public interface IScaledTimeProvider : IDeltaTimeProvider
{
    float Time { get; }
}

/// <summary>Engine time untouched by the time scale; it stands still while no frames run.</summary>
public interface IUnscaledTimeProvider : IDeltaTimeProvider
{
    float Time { get; }
}

/// <summary>Real seconds between frames, the time in the background included.</summary>
public interface IRealTimeTimeProvider : IDeltaTimeProvider
{
    float Time { get; }
}

/// <summary>Game time: scaled engine time times a scale of its own, with a pause switch.</summary>
public interface IVirtualGameTimeProvider : IDeltaTimeProvider
{
    IReadOnlyReactiveProperty<bool> IsPaused { get; }
}

/// <summary>Pauses game time or changes its scale.</summary>
public interface IVirtualGameTimeModifier
{
    void SetIsPaused(bool paused);

    /// <summary>Takes effect from the next frame.</summary>
    void SetTimeScale(float timeScale);
}

/// <summary>The scaled engine time line.</summary>
public sealed class ScaledEngineTimeProvider(IDispatcher dispatcher, IFrameTime frameTime) : IScaledTimeProvider
{
    public EngineTimeType TimeType => EngineTimeType.ScaledTime;

    public float Time => (float)frameTime.Time;

    public float DeltaTime => (float)frameTime.DeltaTime;

    public IObservable<Unit> OnUpdate => dispatcher.EveryUpdate;
}

/// <summary>The unscaled engine time line.</summary>
public sealed class UnscaledEngineTimeProvider(IDispatcher dispatcher, IFrameTime frameTime) : IUnscaledTimeProvider
{
    public EngineTimeType TimeType => EngineTimeType.UnscaledTime;

    public float Time => (float)frameTime.UnscaledTime;

    public float DeltaTime => (float)frameTime.UnscaledDeltaTime;

    public IObservable<Unit> OnUpdate => dispatcher.EveryUpdate;
}

/// <summary>
/// Real time between frames. It reads the clock's monotonic real time rather than the wall-clock date, so that a
/// player setting the device's clock neither finishes nor rewinds a countdown on this line.
/// </summary>
public sealed class RealTimeEngineTimeProvider : IRealTimeTimeProvider
{
    private readonly IWallClock _clock;
    private readonly IFrameTime _frameTime;
    private readonly Subject<Unit> _onUpdate = new();
    private TimeSpan _lastUpdate;

    /// <summary>The first delta covers the time from construction to the first frame.</summary>
    public RealTimeEngineTimeProvider(IDispatcher dispatcher, IWallClock clock, IDisposer disposer, IFrameTime frameTime)
    {
        _clock = clock;
        _frameTime = frameTime;
        _lastUpdate = clock.Elapsed;
        disposer.Add(_onUpdate);
        disposer.Add(dispatcher.EveryUpdate.Subscribe(_ => Update()));
    }

    public EngineTimeType TimeType => EngineTimeType.RealTime;

    public float Time => (float)_frameTime.RealTimeSinceStartup;

    public float DeltaTime { get; private set; }

    public IObservable<Unit> OnUpdate => _onUpdate;

    private void Update()
    {
        var now = _clock.Elapsed;
        DeltaTime = (float)(now - _lastUpdate).TotalSeconds;
        _lastUpdate = now;
        _onUpdate.OnNext(Unit.Default);
    }
}

/// <summary>
/// Game time. While it is paused or its scale is 0 it has no updates at all, so what runs on it stands still and
/// never catches up afterwards.
/// </summary>
public sealed class VirtualGameTimeProvider : IVirtualGameTimeProvider, IVirtualGameTimeModifier
{
    private readonly IFrameTime _frameTime;
    private readonly Subject<Unit> _onUpdate = new();
    private readonly ReactiveProperty<bool> _isPaused = new(false);
    private float _timeScale = 1f;

    public VirtualGameTimeProvider(IDispatcher dispatcher, IDisposer disposer, IFrameTime frameTime)
    {
        _frameTime = frameTime;
        disposer.Add(_onUpdate);
        disposer.Add(_isPaused);
        disposer.Add(dispatcher.EveryUpdate.Subscribe(_ => Update()));
    }

    public EngineTimeType TimeType => EngineTimeType.GameVirtualTime;

    public float DeltaTime { get; private set; }

    public IObservable<Unit> OnUpdate => _onUpdate;

    public IReadOnlyReactiveProperty<bool> IsPaused => _isPaused;

    public void SetIsPaused(bool paused) => _isPaused.Value = paused;

    public void SetTimeScale(float timeScale) => _timeScale = timeScale;

    private void Update()
    {
        if (_isPaused.Value || _timeScale == 0f)
            return;
        DeltaTime = _timeScale * (float)_frameTime.DeltaTime;
        _onUpdate.OnNext(Unit.Default);
    }
}
