using System.Reactive;

namespace Pyrelane.Foundation.Time;

/// <summary>One time line for frame-driven work: the seconds of its latest update, and a signal per update.</summary>
public interface IDeltaTimeProvider
{
    EngineTimeType TimeType { get; }

    /// <summary>Seconds of the latest update of this time line.</summary>
    float DeltaTime { get; }

    IObservable<Unit> OnUpdate { get; }
}
