using Pyrelane.Game.Cities;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.EventCities.Config;

/// <summary>Serves the event city with the tables of the stored current event's theme, the tropical one when there is none.</summary>
public sealed class CityDataProvider(ICityDataPool pool, EventCityPoolSavegame eventCities) : ICityDataProvider
{
    public ICityData GetCityData(CityId cityId) =>
        cityId == CityId.EventCity ? pool.GetEventCityData(CurrentTheme()) : pool.GetCityData(cityId);

    /// <summary>The city with the theme its tables come from: the stored current event's for the event city.</summary>
    public FullCityId GetFullCityId(CityId cityId) => cityId == CityId.EventCity ? new FullCityId(CurrentTheme()) : new FullCityId(cityId);

    private EventTheme CurrentTheme() =>
        !string.IsNullOrEmpty(eventCities.CurrentEventCityId)
        && eventCities.EventCities.TryGetValue(eventCities.CurrentEventCityId, out var city)
            ? city.EventCityMetaSavegame.Theme
            : EventTheme.TropicalCity;
}
