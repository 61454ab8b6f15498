namespace Pyrelane.Game.Cities.Settings;

/// <summary>The settings of any city id.</summary>
public interface ICitySettingsProvider
{
    /// <exception cref="KeyNotFoundException">No city of that id is configured.</exception>
    ICitySettingsBase GetSettings(CityId cityId);
}

/// <summary>
/// Serves the regular cities from the city configuration. Event themes bring their own settings with the event cities;
/// until they do, the event city is an id without settings like any other unknown one.
/// </summary>
public sealed class CitySettingsProvider(ICityConfig config) : ICitySettingsProvider
{
    public ICitySettingsBase GetSettings(CityId cityId) => config.GetSettings(cityId);
}
