using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Unlock;

namespace Pyrelane.Game.FireStation.Areas;

/// <summary>
/// One area of a station: usable once its complex or station is unlocked, and expanded level by level, each level
/// bought and then built on a wall-clock timer.
/// </summary>
public interface IAreaModel : IUnlockableArea
{
    AreaId AreaId { get; }

    int MaxLevel { get; }

    IReadOnlyReactiveProperty<int> Level { get; }

    IReadOnlyReactiveProperty<AreaUpgradeState> UpgradeState { get; }

    IReadOnlyReactiveProperty<bool> IsMaxLevel { get; }

    /// <summary>Sets the level at once, at most the maximum, and ends a running expansion.</summary>
    void SetLevel(int level);
}

/// <summary>Makes one area of a station.</summary>
public sealed partial class AreaModel
{
    /// <summary>Makes the model of one area of the station's record.</summary>
    public interface IFactory
    {
        IAreaModel Create(IFireStationPersistence persistence, AreaType areaType, IAreaComplexModelPool complexes);
    }
}
