using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>One city's stored water; every change is written into its record at once.</summary>
public sealed class WaterStationPersistence(WaterStationSavegame savegame, IDisposer disposer) : IWaterStationPersistence
{
    public IReactiveProperty<double> WaterStorage { get; } =
        ReactiveExtensions.GetReactivePersistence(savegame.WaterStorage, w => savegame.WaterStorage = w, disposer);
}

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

    public bool TryGetWaterStationsByCityId(CityId cityId, out IWaterStationPersistence persistence) =>
        _waterStationsByCityId.TryGetValue(cityId, out persistence!);

    public IWaterStationPersistence GetOrCreateWaterStationPersistence(CityId cityId)
    {
        if (_waterStationsByCityId.TryGetValue(cityId, out var persistence))
            return persistence;
        var record = new WaterStationSavegame();
        _savegame.ByCityId[(int)cityId] = record;
        return _waterStationsByCityId[cityId] = new WaterStationPersistence(record, _disposer);
    }
}
