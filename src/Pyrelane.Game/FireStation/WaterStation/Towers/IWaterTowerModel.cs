using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.WaterStation.Towers;

/// <summary>The water station's tower: it produces and stores water and shares it among the lanes drawing.</summary>
public interface IWaterTowerModel
{
    IReactiveProperty<double> WaterStorage { get; }

    IReadOnlyReactiveProperty<double> WaterCapacity { get; }

    void RequestWater(IWaterTowerFillable fillable);

    void CancelWater(IWaterTowerFillable fillable);
}
