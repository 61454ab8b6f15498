/*
 * Holds the water station's model, view and drive config as three optionals that can be observed,
 * each empty until its setter is called. WaterStationModel and WaterStationController fill in
 * theirs from their constructors, WaterStationInitializer only when it is initialized. Readers
 * should therefore subscribe and not read once, and must not take one value's presence as proof of
 * the others.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>Where the water station is found; it stays empty in a city without one.</summary>
public sealed class WaterStationFeatureProvider : IWaterStationFeatureProvider, IWaterStationFeatureModifier
{
    private readonly ReactiveProperty<IOptional<IWaterStationModel>> _waterStationModel = new(Optional.Empty<IWaterStationModel>());
    private readonly ReactiveProperty<IOptional<Views.IWaterStationView>> _waterStationView = new(Optional.Empty<Views.IWaterStationView>());
    private readonly ReactiveProperty<IOptional<IWaterStationCityConfig>> _waterStationCityConfig =
        new(Optional.Empty<IWaterStationCityConfig>());

    public IReadOnlyReactiveProperty<IOptional<IWaterStationModel>> WaterStationModel => _waterStationModel;

    public IReadOnlyReactiveProperty<IOptional<Views.IWaterStationView>> WaterStationView => _waterStationView;

    public IReadOnlyReactiveProperty<IOptional<IWaterStationCityConfig>> WaterStationCityConfig => _waterStationCityConfig;

    /// <summary>
    /// Assigning Value replaces the whole optional, so passing an empty one withdraws the model
    /// again.
    /// </summary>
    public void SetWaterStationModel(IOptional<IWaterStationModel> model) => _waterStationModel.Value = model;

    public void SetWaterStationView(IOptional<Views.IWaterStationView> view) => _waterStationView.Value = view;

    public void SetWaterStationCityConfig(IOptional<IWaterStationCityConfig> config) => _waterStationCityConfig.Value = config;
}
