using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Items.Rooms;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Persistence;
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
        RoomItem room, IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ItemServices services, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(persistence);
        ArgumentNullException.ThrowIfNull(fireStationModel);
        ArgumentNullException.ThrowIfNull(services);
        var (areaType, itemData) = (room.AreaType, room.ItemData);
        AreaId = new AreaId(fireStationModel.FireStationId, areaType);
        ItemType = room.ItemType;
        ItemId = persistence.ItemId;
        LevelModel = services.Levels.Create(itemData.GetItemMaxLevel(ItemId), persistence);
        UpgradeModel = services.Upgrades.Create(ItemId, AreaId, LevelModel, fireStationModel.AreaModelPool);
        IsPremium = itemData.GetPurchaseCurrency(ItemId) == CurrencyType.Gems;
        foreach (var stat in room.BoostedStats)
            _boosters.Add(services.Stats.CreateStatBooster(stat, this, disposer));
        CreateInteractions(room, fireStationModel, services);
        IsUpgradeSelected = services.Panels.FirstOrDefault() is { } panel
            ? SelectedOnUpgradeTab(panel).ToReadOnlyReactiveProperty(false).AddTo(disposer)
            : new ReactiveProperty<bool>(false);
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

    /// <summary>True while the area panel shows this item, owned, on its upgrade tab; a purchase there turns it on.</summary>
    private IObservable<bool> SelectedOnUpgradeTab(IAreaInfoPanelModel panel) =>
        panel.SelectedItemId.CombineLatest(panel.CurrentTab, LevelModel.Level, panel.OnOpenPanel.Select(static _ => 0).StartWith(0),
                (item, tab, level, _) =>
                level > 0 && item.IsPresent && item.ValueOr(-1) == ItemId && panel.AreaId == AreaId
                && tab.IsPresent && tab.ValueOr(AreaInfoPanelTabType.Captain) == AreaInfoPanelTabType.Upgrade)
            .DistinctUntilChanged();

    /// <summary>One per interaction slot the item has at its maximum level, made at once, so every level finds its own.</summary>
    private void CreateInteractions(RoomItem room, IFireStationModel station, ItemServices services)
    {
        if (room.Interactions == ItemInteractions.None)
            return;
        var slots = room.ItemData.GetInteractionSlotsAmount(ItemId, LevelModel.MaxLevel);
        for (var index = 0; index < slots; index++)
        {
            if (room.Interactions == ItemInteractions.Points)
                station.InteractionPointPool.CreateInteractionPoint(room.AreaType, ItemId, index, LevelModel.Unlocked);
            else
                services.Refills.Create(ItemId, index, LevelModel);
        }
    }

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
