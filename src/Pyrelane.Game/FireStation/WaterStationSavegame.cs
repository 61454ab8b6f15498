namespace Pyrelane.Game.FireStation;

/// <summary>One city's stored water.</summary>
public sealed class WaterStationSavegame
{
    public double WaterStorage { get; set; }
}
