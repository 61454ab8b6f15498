/*
 * Forwards the scaled readings of the frame time, narrowed to float on each access, and hands out
 * the dispatcher's own per-frame signal, holding no state.
 */
using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Time;

/// <summary>The scaled engine time line.</summary>
public sealed class ScaledEngineTimeProvider(IDispatcher dispatcher, IFrameTime frameTime) : IScaledTimeProvider
{
    public EngineTimeType TimeType => EngineTimeType.ScaledTime;

    public float Time => (float)frameTime.Time;

    public float DeltaTime => (float)frameTime.DeltaTime;

    public IObservable<Unit> OnUpdate => dispatcher.EveryUpdate;
}
