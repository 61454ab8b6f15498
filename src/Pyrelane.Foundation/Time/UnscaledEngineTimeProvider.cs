/*
 * Forwards the unscaled readings of the frame time, narrowed to float on each access; subscribers
 * to its update signal attach straight to the dispatcher's per-frame one.
 */
using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Time;

/// <summary>The unscaled engine time line.</summary>
public sealed class UnscaledEngineTimeProvider(IDispatcher dispatcher, IFrameTime frameTime) : IUnscaledTimeProvider
{
    public EngineTimeType TimeType => EngineTimeType.UnscaledTime;

    public float Time => (float)frameTime.UnscaledTime;

    public float DeltaTime => (float)frameTime.UnscaledDeltaTime;

    public IObservable<Unit> OnUpdate => dispatcher.EveryUpdate;
}
