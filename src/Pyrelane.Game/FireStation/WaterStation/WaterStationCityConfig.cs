namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>The drive from a city's stations to its water station.</summary>
public sealed record WaterStationCityConfig(float DurationToWaterStationInSeconds) : IWaterStationCityConfig;
