using Pyrelane.Game.Cities;

namespace Pyrelane.Game.EventCities.Config;

/// <summary>The settings of every event theme.</summary>
public interface IEventCityConfig
{
    IReadOnlyList<IEventCitySettings> CitySettings { get; }

    /// <exception cref="KeyNotFoundException">No settings for that theme.</exception>
    IEventCitySettings GetSettings(EventTheme eventTheme);
}
