using System.Reactive;
using Pyrelane.Game.Chests.Draw;

namespace Pyrelane.Game.Chests.Opening;

/// <summary>
/// Through which every opening is announced; while a batch of rewards is granted, openings wait here by chest id
/// until the rewards' feedback asks for them one by one.
/// </summary>
public interface IOpenChestFeedbackModel
{
    IObservable<CardsReceivedEvent> OnCardsReceived { get; }

    IObservable<Unit> OnFeedbackComplete { get; }

    bool DeferFeedback { get; set; }

    IObservable<(int ChestId, IReadOnlyList<CardsReceivedSnapshot> Snapshots)> OnShowFeedback { get; }

    void PublishChestOpened(int chestId, IReadOnlyList<CollectibleGain<int>> gains);

    void CompleteFeedback();

    bool TryShowDeferredFeedback(int chestId);
}
