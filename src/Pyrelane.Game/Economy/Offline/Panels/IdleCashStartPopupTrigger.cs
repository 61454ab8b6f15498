using Pyrelane.Game.Shell.Popups;

namespace Pyrelane.Game.Economy.Offline.Panels;

/// <summary>
/// The welcome back's turn among the start-up popups: what the absence earned is the first thing a start or a return
/// shows, once the loading screen has gone; an offer made later in play opens at once.
/// </summary>
public sealed class IdleCashStartPopupTrigger() : QueuedStartPopupTrigger(Priority)
{
    /// <summary>Before the cat rescue's pot (60), the shop's event offers (70) and the partner's widget (80).</summary>
    public const int Priority = 50;
}
