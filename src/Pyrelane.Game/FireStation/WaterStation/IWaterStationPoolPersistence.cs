using Pyrelane.Game.Cities;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>The stored water of every city that has a water station.</summary>
public interface IWaterStationPoolPersistence
{
    bool TryGetWaterStationsByCityId(CityId cityId, out IWaterStationPersistence persistence);

    /// <summary>The city's record, made empty on the first visit.</summary>
    IWaterStationPersistence GetOrCreateWaterStationPersistence(CityId cityId);
}
