using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Analytics;

/// <summary>Where the player is, for the context of an analytics payload.</summary>
public interface ICityContextProvider
{
    Dictionary<string, string> GetCurrentCitySourceContext();

    Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone();
}

/// <summary>The loaded city's context. Event cities and season passes add their keys once they run in the game.</summary>
public sealed class CityContextProvider(IActiveCityIdProvider activeCity) : ICityContextProvider
{
    public Dictionary<string, string> GetCurrentCitySourceContext() => GetCurrentCitySourceContextWithoutMilestone();

    public Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone() =>
        new() { ["CityId"] = PayloadContextFactory.Number((int)activeCity.ActiveCityId) };
}
