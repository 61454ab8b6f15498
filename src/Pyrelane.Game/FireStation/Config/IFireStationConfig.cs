namespace Pyrelane.Game.FireStation.Config;

/// <summary>The design-time settings of every station of a city scene.</summary>
public interface IFireStationConfig
{
    /// <exception cref="KeyNotFoundException">The scene has no station of that id.</exception>
    IFireStationSettings GetSettings(int fireStationId);
}
