using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>Where code outside the water station finds it; empty for the whole level in a city without one.</summary>
public interface IWaterStationFeatureProvider
{
    IReadOnlyReactiveProperty<IOptional<IWaterStationModel>> WaterStationModel { get; }

    IReadOnlyReactiveProperty<IOptional<Views.IWaterStationView>> WaterStationView { get; }

    IReadOnlyReactiveProperty<IOptional<IWaterStationCityConfig>> WaterStationCityConfig { get; }
}
