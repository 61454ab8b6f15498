using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>Makes countdowns on the time line asked for.</summary>
public interface ICountdownTimerFactory
{
    ICountdownTimer Create(EngineTimeType timeType, IDisposer disposer);
}

/// <summary>Makes countdowns on the providers bound for each time line.</summary>
public sealed class CountdownTimerFactory : ICountdownTimerFactory
{
    private readonly Dictionary<EngineTimeType, IDeltaTimeProvider> _providers = [];

    /// <exception cref="ArgumentException">Two providers follow the same time line.</exception>
    public CountdownTimerFactory(IEnumerable<IDeltaTimeProvider> providers)
    {
        foreach (var provider in providers)
            _providers.Add(provider.TimeType, provider);
    }

    /// <exception cref="KeyNotFoundException">No provider follows <paramref name="timeType"/>.</exception>
    public ICountdownTimer Create(EngineTimeType timeType, IDisposer disposer) =>
        new CountdownTimer(_providers[timeType], disposer);
}
