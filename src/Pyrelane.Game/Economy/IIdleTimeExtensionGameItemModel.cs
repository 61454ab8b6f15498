using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy;

/// <summary>An owned or not yet owned idle-time extension item, as the game-item collection offers it.</summary>
public interface IIdleTimeExtensionGameItemModel
{
    Income.IdleTimeExtensionType IdleTimeExtensionType { get; }

    double ExtensionTimeInSeconds { get; }

    /// <summary>True while the player holds the item.</summary>
    IReadOnlyReactiveProperty<bool> HasAny { get; }
}
