/*
 * Holds the stored amount that WaterTowerModel reads and writes back on each update.
 */
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>One city's stored water.</summary>
public interface IWaterStationPersistence
{
    IReactiveProperty<double> WaterStorage { get; }
}
