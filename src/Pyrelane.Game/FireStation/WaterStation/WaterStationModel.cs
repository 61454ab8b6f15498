using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>
/// The water station of the city, made of station 1's water-station items: its tower and refill stations. A lane opens
/// the first time its refill station is bought, and stays open.
/// </summary>
public sealed class WaterStationModel : IWaterStationModel, IDisposable
{
    private readonly Dictionary<WaterStationItemType, IReadOnlyList<IUpgradeableItem>> _upgradeableItemsByType = [];
    private readonly ReactiveCollection<IUpgradeableItem> _unlockedLanes = [];

    public WaterStationModel(IFireStationModels stations, IWaterStationFeatureModifier modifier, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(stations);
        ArgumentNullException.ThrowIfNull(modifier);
        var items = stations.GetFireStation(WaterTowerModel.K_fireStationContainingWaterStationId).UpgradeableItemPool
            .GetUpgradeableItems(AreaType.WaterStationPlatform).ToList();
        foreach (var group in items.GroupBy(static i => (WaterStationItemType)i.ItemType))
            _upgradeableItemsByType[group.Key] = [.. group];
        foreach (var lane in items.Where(static i => (WaterStationItemType)i.ItemType == WaterStationItemType.RefillStation))
            lane.LevelModel.Unlocked.Where(static u => u).Take(1).Subscribe(_ => _unlockedLanes.Add(lane)).AddTo(disposer);
        modifier.SetWaterStationModel(Optional.Of<IWaterStationModel>(this));
    }

    public IReadOnlyReactiveCollection<IUpgradeableItem> UnlockedLanes => _unlockedLanes;

    public IReadOnlyList<IUpgradeableItem> GetUpgradeableItemsByType(WaterStationItemType itemType) =>
        _upgradeableItemsByType.TryGetValue(itemType, out var items)
            ? items
            : throw new KeyNotFoundException($"The water station has no {itemType}");

    public void Dispose() => _unlockedLanes.Dispose();
}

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

    public void SetWaterStationModel(IOptional<IWaterStationModel> model) => _waterStationModel.Value = model;

    public void SetWaterStationView(IOptional<Views.IWaterStationView> view) => _waterStationView.Value = view;

    public void SetWaterStationCityConfig(IOptional<IWaterStationCityConfig> config) => _waterStationCityConfig.Value = config;
}

/// <summary>The drive from a city's stations to its water station.</summary>
public sealed record WaterStationCityConfig(float DurationToWaterStationInSeconds) : IWaterStationCityConfig;
