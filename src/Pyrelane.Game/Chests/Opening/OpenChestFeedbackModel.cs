/*
 * Announces chest openings and keeps those made during a reward batch for later.
 * PublishChestOpened turns the gains into snapshots, queues them while DeferFeedback is set, and
 * announces them either way. TryShowDeferredFeedback later takes the oldest opening of a chest and
 * raises OnShowFeedback; CompleteFeedback signals that a presentation has ended.
 */
using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Chests.Draw;

namespace Pyrelane.Game.Chests.Opening;

/// <inheritdoc cref="IOpenChestFeedbackModel"/>
public sealed class OpenChestFeedbackModel : IOpenChestFeedbackModel
{
    private readonly Subject<CardsReceivedEvent> _received = new();
    private readonly Subject<Unit> _complete = new();
    private readonly Subject<(int, IReadOnlyList<CardsReceivedSnapshot>)> _show = new();
    private readonly Dictionary<int, Queue<IReadOnlyList<CardsReceivedSnapshot>>> _deferred = [];
    private readonly ICardsReceivedSnapshotFactory _snapshots;

    public OpenChestFeedbackModel(ICardsReceivedSnapshotFactory snapshots, IDisposer disposer)
    {
        _snapshots = snapshots;
        _received.AddTo(disposer);
        _complete.AddTo(disposer);
        _show.AddTo(disposer);
    }

    public IObservable<CardsReceivedEvent> OnCardsReceived => _received;

    public IObservable<Unit> OnFeedbackComplete => _complete;

    public bool DeferFeedback { get; set; }

    public IObservable<(int ChestId, IReadOnlyList<CardsReceivedSnapshot> Snapshots)> OnShowFeedback => _show;

    public void PublishChestOpened(int chestId, IReadOnlyList<CollectibleGain<int>> gains)
    {
        ArgumentNullException.ThrowIfNull(gains);
        // Built at once rather than lazily, because the factory reads live captain values: a
        // deferred opening must keep the level and total of its own moment.
        IReadOnlyList<CardsReceivedSnapshot> snapshots = [.. gains.Select(_snapshots.Create)];
        if (DeferFeedback)
            Queue(chestId).Enqueue(snapshots);
        _received.OnNext(new CardsReceivedEvent(snapshots));
    }

    public void CompleteFeedback() => _complete.OnNext(Unit.Default);

    public bool TryShowDeferredFeedback(int chestId)
    {
        // Taken off the queue before it is shown, so a nested call for the same chest gets the
        // next opening, not this one again.
        if (!Queue(chestId).TryDequeue(out var snapshots))
            return false;
        _show.OnNext((chestId, snapshots));
        return true;
    }

    private Queue<IReadOnlyList<CardsReceivedSnapshot>> Queue(int chestId)
    {
        if (!_deferred.TryGetValue(chestId, out var queue))
            _deferred[chestId] = queue = new Queue<IReadOnlyList<CardsReceivedSnapshot>>();
        return queue;
    }
}
