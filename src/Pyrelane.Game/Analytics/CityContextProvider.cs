using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Analytics;

/// <summary>Where the player is, for the context of an analytics payload.</summary>
public interface ICityContextProvider
{
    Dictionary<string, string> GetCurrentCitySourceContext();

    Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone();
}

/// <summary>
/// The loaded city's context, the current event's identity while there is one (in the main cities too) and the
/// current season's.
/// </summary>
public sealed class CityContextProvider(
    IActiveCityIdProvider activeCity, ISeasonContextSource? seasons = null, IEventContextSource? events = null)
    : ICityContextProvider
{
    public Dictionary<string, string> GetCurrentCitySourceContext()
    {
        var context = GetCurrentCitySourceContextWithoutMilestone();
        events?.AddMilestoneContext(context);
        return context;
    }

    public Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone()
    {
        var context = new Dictionary<string, string> { ["CityId"] = PayloadContextFactory.Number((int)activeCity.ActiveCityId) };
        events?.AddEventContext(context);
        seasons?.AddSeasonContext(context);
        return context;
    }
}
