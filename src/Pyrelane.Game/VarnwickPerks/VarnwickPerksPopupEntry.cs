using Pyrelane.Foundation.Promises;
using Pyrelane.Game.Shell.Popups;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>
/// The offer's turn among the start-up popups: it lets the offer show its widget and lets the next popup follow at
/// once, which waits until the widget is closed.
/// </summary>
public sealed class VarnwickPerksPopupEntry(VarnwickPerksClientEvents events) : IPopupEntry
{
    public int Priority => 80;

    public IPromise Show()
    {
        events.AllowPopupAtStart();
        return Promise.Resolve();
    }
}
