using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.WaterStation.Towers;

/// <summary>Whether the tower is bought.</summary>
public interface IWaterTowerUnlockModel
{
    IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
}
