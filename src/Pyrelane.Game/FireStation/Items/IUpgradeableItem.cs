using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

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
