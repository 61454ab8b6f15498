using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>Makes countdowns on the time line asked for.</summary>
public interface ICountdownTimerFactory
{
    ICountdownTimer Create(EngineTimeType timeType, IDisposer disposer);
}

/// <summary>Makes countdowns on the providers bound for each time line, each line's advanced by one ticker.</summary>
public sealed class CountdownTimerFactory : ICountdownTimerFactory
{
    private readonly Dictionary<EngineTimeType, CountdownTicker> _tickers = [];

    /// <exception cref="ArgumentException">Two providers follow the same time line.</exception>
    public CountdownTimerFactory(IEnumerable<IDeltaTimeProvider> providers)
    {
        foreach (var provider in providers)
            _tickers.Add(provider.TimeType, new CountdownTicker(provider));
    }

    /// <exception cref="KeyNotFoundException">No provider follows <paramref name="timeType"/>.</exception>
    public ICountdownTimer Create(EngineTimeType timeType, IDisposer disposer) =>
        new CountdownTimer(_tickers[timeType], disposer);
}
