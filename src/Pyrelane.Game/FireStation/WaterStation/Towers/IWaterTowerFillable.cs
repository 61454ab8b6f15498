namespace Pyrelane.Game.FireStation.WaterStation.Towers;

/// <summary>Something that draws water from the tower each frame.</summary>
public interface IWaterTowerFillable
{
    /// <summary>Takes at most <paramref name="maxShareOfWater"/> and returns what it took.</summary>
    double OnFillWater(double maxShareOfWater, float deltaTime);
}
