using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>
/// When an event's end may speak: no welcome back open or waiting for its turn among the start-up popups, and no
/// battle on, held for a frame.
/// </summary>
public static class QuietMoment
{
    /// <summary>One value at the first such moment, checked at once and after every change of the open panels.</summary>
    public static IObservable<Unit> Next(
        IOpenedPanelProvider panels, IDispatcher dispatcher, IdleCashStartPopupTrigger welcomeBack, IObservable<bool>? inBattle = null)
    {
        ArgumentNullException.ThrowIfNull(panels);
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(welcomeBack);
        return panels.OpenPanels.ObserveCountChanged(true)
            .CombineLatest(welcomeBack.IsWaiting, static (_, waiting) => waiting)
            .Select(waiting => waiting || panels.IsPanelOpened<IdleCashPanelView>() || panels.IsPanelOpened<IdleCashGainedPanelView>())
            .CombineLatest(inBattle ?? Observable.Return(false), static (idleCash, battle) => idleCash || battle)
            .Select(busy => dispatcher.EveryUpdate.Take(1).Select(_ => busy))
            .Switch()
            .Where(static busy => !busy)
            .Take(1)
            .Select(static _ => Unit.Default);
    }
}
