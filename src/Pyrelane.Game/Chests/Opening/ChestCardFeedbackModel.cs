/*
 * Relays an opening from whoever wants its cards shown to whoever presents them: ShowCardFeedback
 * pushes the event into the subject that TriggerFeedback exposes.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Chests.Opening;

/// <summary>Starts a card-by-card presentation of an opening.</summary>
public interface IChestCardFeedbackModel
{
    IObservable<CardsReceivedEvent> TriggerFeedback { get; }

    void ShowCardFeedback(CardsReceivedEvent cardsReceived);
}

/// <inheritdoc cref="IChestCardFeedbackModel"/>
public sealed class ChestCardFeedbackModel : IChestCardFeedbackModel
{
    /// <summary>
    /// This class stores no event, so the presenter has to be subscribed before the first opening
    /// is shown.
    /// </summary>
    private readonly Subject<CardsReceivedEvent> _trigger = new();

    public ChestCardFeedbackModel(IDisposer disposer) => _trigger.AddTo(disposer);

    public IObservable<CardsReceivedEvent> TriggerFeedback => _trigger;

    public void ShowCardFeedback(CardsReceivedEvent cardsReceived) => _trigger.OnNext(cardsReceived);
}
