using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>An item's level over its saved record: 0 while not owned, bought one level at a time up to the maximum.</summary>
public interface ILevelModel
{
    IReadOnlyReactiveProperty<int> Level { get; }

    IReadOnlyReactiveProperty<bool> Unlocked { get; }

    IReadOnlyReactiveProperty<bool> IsMaxLevel { get; }

    int MaxLevel { get; }

    /// <summary>One level up; nothing at the maximum.</summary>
    void LevelUp();

    /// <summary>Sets the level, at most the maximum.</summary>
    void SetLevel(int level);
}

/// <summary>Makes the level of an item over its saved record.</summary>
public interface ILevelModelFactory
{
    ILevelModel Create(int maxLevel, IUpgradeableItemPersistence persistence);
}

/// <summary>The price and buying of an item's next level, and what the item must wait for first.</summary>
public interface IItemUpgradeModel
{
    /// <summary>The price of the next level; never below 0.</summary>
    IReadOnlyReactiveProperty<double> Cost { get; }

    IReadOnlyReactiveProperty<bool> HasEnoughCurrency { get; }

    IReadOnlyReactiveProperty<bool> CanUpgrade { get; }

    int AreaLevelRequirement { get; }

    IReadOnlyReactiveProperty<bool> AreaLevelRequirementReached { get; }

    IReadOnlyReactiveProperty<bool> PreviousRequiredItemUnlocked { get; }

    IReadOnlyReactiveProperty<bool> AllUnlockRequirementsReached { get; }

    CurrencyType PurchaseCurrency { get; }

    /// <summary>The item of the same area that must be owned first, if any.</summary>
    IOptional<int> PreviousRequiredItemId { get; }

    /// <summary>Buys the next level; a refused purchase is logged and changes nothing.</summary>
    void Upgrade();
}

/// <summary>Makes the upgrade of one item.</summary>
public sealed partial class ItemUpgradeModel
{
    /// <summary>Makes the upgrade of an item of one of the station's areas.</summary>
    public interface IFactory
    {
        IItemUpgradeModel Create(int itemId, AreaId areaId, ILevelModel levelModel, IAreaModelPool areas);
    }
}

/// <summary>One purchasable object of a station's area, raising the station's stats as it levels up.</summary>
public interface IUpgradeableItem
{
    AreaId AreaId { get; }

    int ItemId { get; }

    /// <summary>The kind of object within its room, a value of the room's item-type enumeration.</summary>
    int ItemType { get; }

    ILevelModel LevelModel { get; }

    IItemUpgradeModel UpgradeModel { get; }

    /// <summary>True while the player looks at this owned item on its area's upgrade tab.</summary>
    IReadOnlyReactiveProperty<bool> IsUpgradeSelected { get; }

    /// <summary>Bought with gems.</summary>
    bool IsPremium { get; }

    IEnumerable<IStatBooster> GetStatBoosters();
}

/// <summary>The items of every area of one station.</summary>
public interface IUpgradeableItemPool
{
    /// <summary>The area's items in creation order; none for an area the station lacks.</summary>
    IEnumerable<IUpgradeableItem> GetUpgradeableItems(AreaType areaType);

    IEnumerable<IUpgradeableItem> GetAllUpgradeableItems();
}

/// <summary>Makes the item of an area from its saved record, picking the room's item class.</summary>
public interface IUpgradeableItemFactory
{
    IUpgradeableItem Create(IFireStationModel fireStationModel, AreaType areaType, IUpgradeableItemPersistence persistence);
}

/// <summary>Makes the items of a station.</summary>
public sealed partial class UpgradeableItemPool
{
    /// <summary>Makes the items of a station that is still being built; only its earlier parts may be read.</summary>
    public interface IFactory
    {
        IUpgradeableItemPool Create(IFireStationModel fireStationModel, IFireStationPersistence persistence);
    }
}
