using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Config;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>The settings of any city id.</summary>
public interface ICitySettingsProvider
{
    /// <exception cref="KeyNotFoundException">No city of that id is configured.</exception>
    ICitySettingsBase GetSettings(CityId cityId);
}

/// <summary>
/// Serves the regular cities from the city configuration and the event city from its theme's settings: the theme of
/// the current stored event, the tropical one when none is current or the current id names no stored event. Made
/// without the event side, as panels shown outside a game are, it serves the shipped themes with no event stored.
/// </summary>
public sealed class CitySettingsProvider(
    ICityConfig config, IEventCityConfig? eventCities = null, IEventCityPersistencePool? events = null) : ICitySettingsProvider
{
    private readonly IEventCityConfig _eventCities = eventCities ?? EventCityConfig.Shipped();

    public ICitySettingsBase GetSettings(CityId cityId) =>
        cityId == CityId.EventCity
            ? _eventCities.GetSettings(events?.Current?.MetaPersistence.Theme ?? EventTheme.TropicalCity)
            : config.GetSettings(cityId);
}
