using System.Reactive.Concurrency;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Time;

namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>The beat that repeating nodes advance on; disposing the returned subscription ends the ticking.</summary>
public interface IBehaviourTreeTicker
{
    IDisposable OnTick(Action onTick);
}

/// <summary>
/// Ticks every 1/30 s, held as 33 whole milliseconds, on the shared scheduler: gameplay time, so trees stand still
/// while the game is frozen. The first tick comes one interval after subscribing; a tick that throws is logged by the
/// scheduler and the ticking goes on.
/// </summary>
public sealed class BehaviourTreeTicker(IScheduler scheduler) : IBehaviourTreeTicker
{
    public const double RefreshIntervalSeconds = 1.0 / 30;

    public static readonly TimeSpan RefreshInterval = WholeMilliseconds.FromSeconds(RefreshIntervalSeconds);

    public IDisposable OnTick(Action onTick) => scheduler.ScheduleRepeating(RefreshInterval, RefreshInterval, onTick);
}
