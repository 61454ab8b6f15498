/*
 * Takes in the water station's model, view and city config as optionals, the same three that
 * IWaterStationFeatureProvider offers for reading.
 */
using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>How the water station makes itself known.</summary>
public interface IWaterStationFeatureModifier
{
    void SetWaterStationModel(IOptional<IWaterStationModel> model);

    void SetWaterStationView(IOptional<Views.IWaterStationView> view);

    void SetWaterStationCityConfig(IOptional<IWaterStationCityConfig> config);
}
