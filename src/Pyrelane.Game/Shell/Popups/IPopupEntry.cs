using Pyrelane.Foundation.Promises;

namespace Pyrelane.Game.Shell.Popups;

/// <summary>One popup a feature would like to greet the player with when a city starts or the game comes back.</summary>
public interface IPopupEntry
{
    /// <summary>Lower shows first.</summary>
    int Priority { get; }

    /// <summary>Shows the popup; resolves once the player is done with it.</summary>
    IPromise Show();
}
