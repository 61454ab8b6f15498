using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.Analytics.Health;

/// <summary>Tells the loading-time profiler, in debug builds, the name of every city the player switches to.</summary>
public sealed class LoadingTimeProfilerTrigger<TCity>
    where TCity : struct, Enum
{
    public LoadingTimeProfilerTrigger(IReadOnlyReactiveProperty<TCity> currentCity, ILoadingTimeProfiler profiler, IDisposer disposer) =>
        currentCity.Skip(1).Subscribe(city => profiler.TrackLoadingTime(city.ToString())).AddTo(disposer);
}
