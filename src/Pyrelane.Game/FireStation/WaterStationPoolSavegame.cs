namespace Pyrelane.Game.FireStation;

/// <summary>The water station of every city that has one, keyed by the city id's number.</summary>
public sealed class WaterStationPoolSavegame
{
    public Dictionary<int, WaterStationSavegame> ByCityId { get; set; } = [];
}
