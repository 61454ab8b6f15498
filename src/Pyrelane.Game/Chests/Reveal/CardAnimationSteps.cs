using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;

namespace Pyrelane.Game.Chests.Reveal;

/// <summary>
/// Splits a card gain into the levels it crosses: a step per level reached, each filling that level's span, and, while
/// the captain is below the top, a last step at the level it ends in with the cards left over (possibly none).
/// </summary>
public sealed class CardAnimationSteps(ICaptainData data, ICardAnimationLevelStepItemFactory steps)
{
    /// <param name="captain">The captain as it is now, which may be ahead of the snapshot in a deferred batch.</param>
    /// <param name="levelAfter">The level the snapshot recorded after the gain.</param>
    /// <param name="totalCardsAfter">The cards the snapshot recorded after the gain.</param>
    /// <param name="cardsGained">The cards the gain brought.</param>
    public CardAnimationData GetAnimationData(ICaptainModel captain, int levelAfter, long totalCardsAfter, int cardsGained)
    {
        ArgumentNullException.ThrowIfNull(captain);
        var rarity = captain.Rarity;
        var current = captain.Level.Value;
        var isMax = current == captain.MaxLevel;
        var cardsBefore = totalCardsAfter - cardsGained;
        var levelBefore = data.GetCaptainLevel(cardsBefore, rarity);
        var carry = (int)Math.Max(0, cardsBefore - data.GetRequiredCardAmountForLevel(levelBefore, rarity));
        var remaining = cardsGained;
        var list = new List<CardAnimationLevelStepItem>();
        for (var level = levelBefore; level <= levelAfter && !(isMax && level == levelAfter); level++)
        {
            var need = data.GetRequiredCardAmountForLevel(level + 1, rarity) - data.GetRequiredCardAmountForLevel(level, rarity) - carry;
            var inStep = Math.Min(need, remaining);
            list.Add(steps.Create(captain.Id, levelBefore, level, carry, inStep));
            remaining -= inStep;
            carry = 0;
        }

        return new CardAnimationData(levelBefore, isMax, list);
    }
}
