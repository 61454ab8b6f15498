using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Economy;

/// <summary>How long a city may stay away and still earn idle cash.</summary>
public interface IIdleCashOfflineSecondsModel
{
    /// <summary>The base maximum plus the extension seconds of every owned idle-time extension.</summary>
    IReadOnlyReactiveProperty<double> MaxIdleTimeSeconds { get; }
}

/// <summary>An owned or not yet owned idle-time extension item, as the game-item collection offers it.</summary>
public interface IIdleTimeExtensionGameItemModel
{
    Income.IdleTimeExtensionType IdleTimeExtensionType { get; }

    double ExtensionTimeInSeconds { get; }

    /// <summary>True while the player holds the item.</summary>
    IReadOnlyReactiveProperty<bool> HasAny { get; }
}
