using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>
/// What every item of every room shares: its level over its saved record, the upgrade of its next level, one booster per
/// stat it raises, and the gift of an item whose first level costs nothing once its station (and complex) is unlocked.
/// </summary>
public abstract class AbstractUpgradeableItem : IUpgradeableItem, IBoostingItem
{
    private const double FreeCostTolerance = 1e-15;
    private readonly List<IStatBooster> _boosters = [];

    protected AbstractUpgradeableItem(
        AreaType areaType,
        int itemType,
        IUpgradeableItemPersistence persistence,
        IAreaItemData itemData,
        IEnumerable<StatType> boostedStats,
        IFireStationModel fireStationModel,
        ItemServices services,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        ArgumentNullException.ThrowIfNull(itemData);
        ArgumentNullException.ThrowIfNull(fireStationModel);
        ArgumentNullException.ThrowIfNull(services);
        AreaId = new AreaId(fireStationModel.FireStationId, areaType);
        ItemType = itemType;
        ItemId = persistence.ItemId;
        LevelModel = services.Levels.Create(itemData.GetItemMaxLevel(ItemId), persistence);
        UpgradeModel = services.Upgrades.Create(ItemId, AreaId, LevelModel, fireStationModel.AreaModelPool);
        IsPremium = itemData.GetPurchaseCurrency(ItemId) == CurrencyType.Gems;
        foreach (var stat in boostedStats)
            _boosters.Add(services.Stats.CreateStatBooster(stat, this, disposer));
        // The area panel that selects items is not part of the game yet, so no item is ever selected.
        IsUpgradeSelected = new ReactiveProperty<bool>(false);
        if (LevelModel.Level.Value == 0 && Math.Abs(itemData.GetUpgradeCost(ItemId, 0)) <= FreeCostTolerance)
            GiveWhenUsable(fireStationModel, areaType, disposer);
    }

    public AreaId AreaId { get; }

    public int ItemId { get; }

    public int ItemType { get; }

    public ILevelModel LevelModel { get; }

    public IItemUpgradeModel UpgradeModel { get; }

    public IReadOnlyReactiveProperty<bool> IsUpgradeSelected { get; }

    public bool IsPremium { get; }

    IReadOnlyReactiveProperty<int> IBoostingItem.Level => LevelModel.Level;

    int IBoostingItem.MaxLevel => LevelModel.MaxLevel;

    public IEnumerable<IStatBooster> GetStatBoosters() => _boosters;

    /// <summary>One index per interaction slot the item has at its maximum level, so every level finds its points made.</summary>
    protected IEnumerable<int> SlotIndices(IAreaItemData table) =>
        Enumerable.Range(0, Math.Max(0, table.GetInteractionSlotsAmount(ItemId, LevelModel.MaxLevel)));

    /// <summary>Waits for the station and then for the item's complex, if it has one, neither for the area itself.</summary>
    private void GiveWhenUsable(IFireStationModel station, AreaType areaType, IDisposer disposer)
    {
        var stationUnlocked = station.FireStationUnlockModel.UnlockState.Where(static s => s == AreaUnlockState.Unlocked).Take(1);
        var complexUnlocked = station.AreaComplexModelPool.GetComplexByArea(areaType)
            .Select(static c => c.UnlockState.Where(static s => s == AreaUnlockState.Unlocked).Take(1))
            .FirstOrDefault() ?? Observable.Return(AreaUnlockState.Unlocked);
        stationUnlocked.SelectMany(_ => complexUnlocked).Subscribe(_ => LevelModel.LevelUp()).AddTo(disposer);
    }
}

/// <summary>What every room item is built from, from the level scope.</summary>
public sealed class ItemServices(ILevelModelFactory levels, ItemUpgradeModel.IFactory upgrades, IStatsFactory stats)
{
    public ILevelModelFactory Levels { get; } = levels;

    public ItemUpgradeModel.IFactory Upgrades { get; } = upgrades;

    public IStatsFactory Stats { get; } = stats;
}
