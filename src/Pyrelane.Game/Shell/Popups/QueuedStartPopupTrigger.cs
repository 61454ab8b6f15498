using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Popups;

/// <summary>
/// A panel's turn among the start-up popups. While the popups of a start or of a return from the background are being
/// gathered, and before the level's first gathering, the panel waits for its turn here instead of opening at once, so
/// it never stands under the loading screen or beside another greeting; once the gathering is over it opens at once
/// again. A start gives it one turn however often it asks meanwhile.
/// </summary>
public abstract class QueuedStartPopupTrigger(int priority) : IGameStartPopupTriggerProvider
{
    private readonly List<IObserver<IPopupEntry>> _gathering = [];
    private readonly ReactiveProperty<bool> _waiting = new(false);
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

    /// <summary>True while a turn is queued and has not come yet.</summary>
    public IReadOnlyReactiveProperty<bool> IsWaiting => _waiting;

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
        var entry = _queued = new Entry(() =>
        {
            _waiting.Value = false;
            return show();
        }, priority);
        _waiting.Value = true;
        if (_gathering.Count == 0)
            return true;
        entry.Handed = true;
        foreach (var observer in _gathering.ToList())
            observer.OnNext(entry);
        return true;
    }

    private sealed class Entry(Func<IPromise> show, int priority) : IPopupEntry
    {
        public bool Handed { get; set; }

        public bool Shown { get; private set; }

        public int Priority => priority;

        public IPromise Show()
        {
            Shown = true;
            return show();
        }
    }
}
