/*
 * Keeps one live persistence object per city over the records in the savegame. The constructor
 * wraps the records already loaded, and GetOrCreateWaterStationPersistence adds a record and its
 * wrapper for a city not seen before.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>The stored water of each city, a record made empty on a city's first visit.</summary>
public sealed class WaterStationPoolPersistence : IWaterStationPoolPersistence
{
    private readonly WaterStationPoolSavegame _savegame;
    private readonly IDisposer _disposer;
    private readonly Dictionary<CityId, IWaterStationPersistence> _waterStationsByCityId = [];

    public WaterStationPoolPersistence(WaterStationPoolSavegame savegame, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        _savegame = savegame;
        _disposer = disposer;
        foreach (var (city, record) in savegame.ByCityId)
            _waterStationsByCityId[(CityId)city] = new WaterStationPersistence(record, disposer);
    }

    /// <summary>
    /// On false the out value is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGetWaterStationsByCityId(CityId cityId, out IWaterStationPersistence persistence) =>
        _waterStationsByCityId.TryGetValue(cityId, out persistence!);

    public IWaterStationPersistence GetOrCreateWaterStationPersistence(CityId cityId)
    {
        if (_waterStationsByCityId.TryGetValue(cityId, out var persistence))
            return persistence;
        var record = new WaterStationSavegame();
        // The savegame and the wrapper must share this one record, since the wrapper writes each
        // change of the water into it.
        _savegame.ByCityId[(int)cityId] = record;
        return _waterStationsByCityId[cityId] = new WaterStationPersistence(record, _disposer);
    }
}
