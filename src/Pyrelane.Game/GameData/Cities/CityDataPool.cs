using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cities;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>The city data of every city and theme, each built once and kept for the run.</summary>
public interface ICityDataPool
{
    ICityData GetCityData(CityId cityId);

    ICityData GetEventCityData(EventTheme eventTheme);

    /// <summary>
    /// Starts reading a regular city's tables on a worker, for a level about to open: the request that follows takes
    /// them, waiting for what is left of the reading. Nothing for the event city, whose tables follow its theme.
    /// </summary>
    void Prepare(CityId cityId);
}

/// <summary>
/// Builds city data on first request, or on a worker once prepared. A city's tables sit under its own name, an event
/// theme's under the theme's name. A city whose tables fail stores nothing, so the next request tries again. Only the
/// reading runs on the worker: the pool itself is the main thread's.
/// </summary>
public sealed class CityDataPool(IImportEntityProvider provider, IMVPLogger logger) : ICityDataPool
{
    private readonly Dictionary<CityId, ICityData> _cities = [];
    private readonly Dictionary<CityId, Task<CityData>> _reading = [];
    private readonly Dictionary<EventTheme, ICityData> _themes = [];

    public static string PrefixOf(CityId cityId) =>
        cityId is CityId.EventCity or CityId.ComingSoon || !Enum.IsDefined(cityId)
            ? throw new ArgumentOutOfRangeException(nameof(cityId), cityId, "This city has no tables of its own")
            : cityId + "/";

    public static string PrefixOf(EventTheme theme) =>
        Enum.IsDefined(theme) ? theme + "/" : throw new ArgumentOutOfRangeException(nameof(theme), theme, "No such theme");

    public ICityData GetCityData(CityId cityId)
    {
        if (_cities.TryGetValue(cityId, out var data))
            return data;
        // A failed reading throws here as reading on this thread would have, and is not kept.
        data = _reading.Remove(cityId, out var reading) ? reading.GetAwaiter().GetResult() : new CityData(PrefixOf(cityId), provider, logger);
        _cities[cityId] = data;
        return data;
    }

    public void Prepare(CityId cityId)
    {
        if (cityId is CityId.EventCity or CityId.ComingSoon || !Enum.IsDefined(cityId) || _cities.ContainsKey(cityId)
            || _reading.ContainsKey(cityId))
            return;
        var prefix = PrefixOf(cityId);
        _reading[cityId] = Task.Run(() => new CityData(prefix, provider, logger));
    }

    public ICityData GetEventCityData(EventTheme eventTheme)
    {
        if (!_themes.TryGetValue(eventTheme, out var data))
            _themes[eventTheme] = data = new CityData(PrefixOf(eventTheme), provider, logger);
        return data;
    }
}
