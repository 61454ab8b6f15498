using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>Tells the level, once it is built, how long the drive to the city's water station takes.</summary>
public sealed class WaterStationInitializer(IWaterStationFeatureModifier modifier, IWaterStationCityConfig cityConfig) : IInitializable
{
    public void Initialize() => modifier.SetWaterStationCityConfig(Optional.Of(cityConfig));
}
