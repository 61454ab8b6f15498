using System.Reactive.Linq;

namespace Pyrelane.Game.Chests.Opening;

/// <summary>How whoever opens a chest on a player's press shows its cards.</summary>
public static class ChestCardFeedbackExtensions
{
    /// <summary>
    /// Shows the cards of the next opening announced, once. An opening announces itself within the call that opens
    /// it, so the caller wraps that call and disposes the result after it: a later opening is never taken for this one.
    /// </summary>
    public static IDisposable ShowNextOpening(this IChestCardFeedbackModel cards, IOpenChestFeedbackModel openings)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(openings);
        return openings.OnCardsReceived.Take(1).Subscribe(cards.ShowCardFeedback);
    }
}
