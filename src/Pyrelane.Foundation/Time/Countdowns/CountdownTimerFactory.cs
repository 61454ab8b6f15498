using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>Makes countdowns on the time line asked for.</summary>
public interface ICountdownTimerFactory
{
    ICountdownTimer Create(EngineTimeType timeType, IDisposer disposer);
}

/// <summary>
/// Makes countdowns on the providers bound for each time line, each line's advanced by one ticker; they stand still once
/// the factory's scope ends.
/// </summary>
public sealed class CountdownTimerFactory : ICountdownTimerFactory, IDisposable
{
    private readonly Dictionary<EngineTimeType, CountdownTicker> _tickers = [];

    /// <exception cref="ArgumentException">Two providers follow the same time line.</exception>
    public CountdownTimerFactory(IEnumerable<IDeltaTimeProvider> providers)
    {
        var lines = new Dictionary<EngineTimeType, IDeltaTimeProvider>();
        foreach (var provider in providers)
            lines.Add(provider.TimeType, provider);
        foreach (var (line, provider) in lines)
            _tickers.Add(line, new CountdownTicker(provider));
    }

    public void Dispose()
    {
        foreach (var ticker in _tickers.Values)
            ticker.Dispose();
    }

    /// <exception cref="KeyNotFoundException">No provider follows <paramref name="timeType"/>.</exception>
    public ICountdownTimer Create(EngineTimeType timeType, IDisposer disposer) =>
        new CountdownTimer(_tickers[timeType], disposer);
}
