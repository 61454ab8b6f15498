/*
 * Pairs a captain's gain with the level and card total that the captain's model holds at the
 * moment of the call.
 */
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Draw;

namespace Pyrelane.Game.Chests.Opening;

/// <summary>Takes a captain's level and total as they are now.</summary>
public interface ICardsReceivedSnapshotFactory
{
    /// <summary>
    /// Call it after the cards are added: IsNewCard subtracts the gain from this total, so a total
    /// of 3 after a gain of 3 counts as new.
    /// </summary>
    CardsReceivedSnapshot Create(CollectibleGain<int> gain);
}

/// <inheritdoc cref="ICardsReceivedSnapshotFactory"/>
public sealed class CardsReceivedSnapshotFactory(ICaptainModelPool captains) : ICardsReceivedSnapshotFactory
{
    public CardsReceivedSnapshot Create(CollectibleGain<int> gain)
    {
        ArgumentNullException.ThrowIfNull(gain);
        var captain = captains.GetCaptain(gain.Identifier);
        return new CardsReceivedSnapshot(gain, captain.Level.Value, captain.CardsAmountTotal.Value);
    }
}
