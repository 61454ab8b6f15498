/*
 * Wraps the level stored in an item's saved record and derives the unlocked and maximum flags from
 * it. No copy is kept, so a change made to the record elsewhere shows here too.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>An item's level, held in its saved record itself, so a level change is a saved change.</summary>
public sealed class LevelModel : ILevelModel
{
    /// <summary>
    /// The record's own property; writing to it writes the save data.
    /// </summary>
    private readonly IReactiveProperty<int> _level;

    public LevelModel(int maxLevel, IUpgradeableItemPersistence persistence, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        MaxLevel = maxLevel;
        _level = persistence.Level;
        Unlocked = _level.Select(static l => l > 0).ToReadOnlyReactiveProperty().AddTo(disposer);
        // Uses >= so that a saved level above the maximum, say 12 of 10, still counts as maxed.
        IsMaxLevel = _level.Select(l => l >= maxLevel).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<int> Level => _level;

    public IReadOnlyReactiveProperty<bool> Unlocked { get; }

    public IReadOnlyReactiveProperty<bool> IsMaxLevel { get; }

    public int MaxLevel { get; }

    public void LevelUp()
    {
        // At the maximum this does nothing and reports nothing.
        if (!IsMaxLevel.Value)
            _level.Value++;
    }

    /// <summary>
    /// Caps at the top: SetLevel(12) with a maximum of 10 stores 10.
    /// </summary>
    public void SetLevel(int level) => _level.Value = Math.Min(level, MaxLevel);

    /// <summary>Makes levels owned by the scope.</summary>
    public sealed class Factory(IDisposer disposer) : ILevelModelFactory
    {
        public ILevelModel Create(int maxLevel, IUpgradeableItemPersistence persistence) =>
            new LevelModel(maxLevel, persistence, disposer);
    }
}
