using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>
/// What a stat booster follows of the item it belongs to: which item, in which area of which station, and its level.
/// An upgradeable item of a station offers this.
/// </summary>
public interface IBoostingItem
{
    AreaId AreaId { get; }

    int ItemId { get; }

    /// <summary>The item's level; 0 while it is not owned.</summary>
    IReadOnlyReactiveProperty<int> Level { get; }

    int MaxLevel { get; }
}
