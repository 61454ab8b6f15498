using Pyrelane.Game.Shell.Popups;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>
/// The cat rescue's turn among the start-up popups: at a start or a return the pot waits behind the welcome back, and
/// later it opens at once.
/// </summary>
public sealed class CatRescueStartPopupTrigger() : QueuedStartPopupTrigger(Priority)
{
    /// <summary>Before the shop's event offers (70) and the partner's widget (80): the pot is the player's own.</summary>
    public const int Priority = 60;
}
