using Pyrelane.Game.Chests.Draw;

namespace Pyrelane.Game.Chests.Opening;

/// <summary>One captain's gain at one opening, with its level and total taken just after the cards were added.</summary>
public sealed record CardsReceivedSnapshot(CollectibleGain<int> Gains, int Level, long TotalOwnedCardsAmount)
{
    /// <summary>The captain had no card before this gain.</summary>
    public bool IsNewCard => TotalOwnedCardsAmount - Gains.AmountParts < 1;
}
