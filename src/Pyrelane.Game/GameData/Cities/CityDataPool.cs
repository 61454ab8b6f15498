using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>The city data of every city and theme, each built once and kept for the run.</summary>
public interface ICityDataPool
{
    ICityData GetCityData(CityId cityId);

    ICityData GetEventCityData(EventTheme eventTheme);
}

/// <summary>
/// Builds city data on first request. A city's tables sit under its own name, an event theme's under the theme's name.
/// A city whose tables fail stores nothing, so the next request tries again.
/// </summary>
public sealed class CityDataPool(IImportEntityProvider provider, IMVPLogger logger) : ICityDataPool
{
    private readonly Dictionary<CityId, ICityData> _cities = [];
    private readonly Dictionary<EventTheme, ICityData> _themes = [];

    public static string PrefixOf(CityId cityId) =>
        cityId is CityId.EventCity or CityId.ComingSoon || !Enum.IsDefined(cityId)
            ? throw new ArgumentOutOfRangeException(nameof(cityId), cityId, "This city has no tables of its own")
            : cityId + "/";

    public static string PrefixOf(EventTheme theme) =>
        Enum.IsDefined(theme) ? theme + "/" : throw new ArgumentOutOfRangeException(nameof(theme), theme, "No such theme");

    public ICityData GetCityData(CityId cityId)
    {
        if (!_cities.TryGetValue(cityId, out var data))
            _cities[cityId] = data = new CityData(PrefixOf(cityId), provider, logger);
        return data;
    }

    public ICityData GetEventCityData(EventTheme eventTheme)
    {
        if (!_themes.TryGetValue(eventTheme, out var data))
            _themes[eventTheme] = data = new CityData(PrefixOf(eventTheme), provider, logger);
        return data;
    }
}
