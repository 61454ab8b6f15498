using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>The live form of one area's saved record.</summary>
public interface IAreaPersistence : IAreaItemsPersistence
{
    IReactiveProperty<AreaUpgradeState> UpgradeState { get; }

    IReactiveProperty<int> Level { get; }

    /// <summary>When the running expansion was paid, in UTC.</summary>
    IReactiveProperty<DateTime> ConstructionStarted { get; }

    IReactiveProperty<AreaUnlockState> UnlockState { get; }
}
