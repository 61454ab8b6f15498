using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Promises;
using Pyrelane.Game.Shell.Popups;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>
/// The cat rescue's turn among the start-up popups. While the popups of a start or of a return from the background
/// are being gathered, and before the level's first gathering, the panel waits for its turn here instead of opening
/// at once, so it never stands under the loading screen or beside the welcome back; once the gathering is over it
/// opens at once again. A start gives it one turn however often it asks meanwhile.
/// </summary>
public sealed class CatRescueStartPopupTrigger : IGameStartPopupTriggerProvider
{
    /// <summary>Before the shop's event offers (70) and the partner's widget (80): the pot is the player's own.</summary>
    public const int Priority = 60;

    private readonly List<IObserver<IPopupEntry>> _gathering = [];
    private Entry? _queued;
    private bool _gatheredBefore;

    public IObservable<IPopupEntry> OnPopupCreated => Observable.Create<IPopupEntry>(observer =>
    {
        _gatheredBefore = true;
        _gathering.Add(observer);
        // A turn asked for before the level's first gathering began is handed over as it begins.
        if (_queued is { Handed: false } waiting)
        {
            waiting.Handed = true;
            observer.OnNext(waiting);
        }

        return Disposable.Create(() => _gathering.Remove(observer));
    });

    /// <summary>
    /// Asks for a turn in which <paramref name="show"/> opens the panel and resolves once it has closed; false when no
    /// start-up popups are gathered now, and the panel is to open at once.
    /// </summary>
    public bool TryQueue(Func<IPromise> show)
    {
        if (_gathering.Count == 0 && _gatheredBefore)
            return false;
        if (_queued is { Shown: false })
            return true;
        var entry = _queued = new Entry(show);
        if (_gathering.Count == 0)
            return true;
        entry.Handed = true;
        foreach (var observer in _gathering.ToList())
            observer.OnNext(entry);
        return true;
    }

    private sealed class Entry(Func<IPromise> show) : IPopupEntry
    {
        public bool Handed { get; set; }

        public bool Shown { get; private set; }

        public int Priority => CatRescueStartPopupTrigger.Priority;

        public IPromise Show()
        {
            Shown = true;
            return show();
        }
    }
}
