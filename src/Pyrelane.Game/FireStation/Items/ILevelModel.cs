using Pyrelane.Foundation.Reactive.Values;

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
