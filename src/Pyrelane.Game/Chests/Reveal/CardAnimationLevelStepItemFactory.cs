/*
 * Holds the captain data and effect texts that a step item needs, so that CardAnimationSteps
 * passes only the captain's id, the levels and the card counts; each call builds a new item, which
 * reads its figures straight away.
 */
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;

namespace Pyrelane.Game.Chests.Reveal;

/// <summary>Makes the level steps of a card gain.</summary>
public interface ICardAnimationLevelStepItemFactory
{
    CardAnimationLevelStepItem Create(int captainId, int levelAtAnimationStart, int levelAtStepStart, int cardsAtStepStart, int cardsGainedInStep);
}

/// <inheritdoc cref="ICardAnimationLevelStepItemFactory"/>
public sealed class CardAnimationLevelStepItemFactory(ICaptainData data, ICaptainEffectsVisualResourcesProvider effects)
    : ICardAnimationLevelStepItemFactory
{
    public CardAnimationLevelStepItem Create(int captainId, int levelAtAnimationStart, int levelAtStepStart, int cardsAtStepStart, int cardsGainedInStep) =>
        new(captainId, levelAtAnimationStart, levelAtStepStart, cardsAtStepStart, cardsGainedInStep, data, effects);
}
