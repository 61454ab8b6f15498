using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Foundation.Time;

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
