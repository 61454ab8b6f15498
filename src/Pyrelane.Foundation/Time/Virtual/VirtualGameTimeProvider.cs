using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.Time.Virtual;

/// <summary>Game time: scaled engine time times a scale of its own, with a pause switch.</summary>
public interface IVirtualGameTimeProvider : IDeltaTimeProvider
{
    IReadOnlyReactiveProperty<bool> IsPaused { get; }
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
