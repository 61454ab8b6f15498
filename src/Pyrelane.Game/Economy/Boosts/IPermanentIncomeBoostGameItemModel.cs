using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>An owned or not yet owned permanent income boost item, as the game-item collection offers it.</summary>
public interface IPermanentIncomeBoostGameItemModel
{
    PermanentIncomeBoostType PermanentIncomeBoostType { get; }

    double Factor { get; }

    /// <summary>True while the player holds the item.</summary>
    IReadOnlyReactiveProperty<bool> HasAny { get; }
}
