/*
 * Adapts a captain model to the generic collectible that the draw works on, taking level costs
 * from the captain data.
 */
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;

namespace Pyrelane.Game.Chests.Draw;

/// <summary>A captain as the draw sees it, read live from its model.</summary>
public sealed class CaptainCollectible(ICaptainModel captain, ICaptainData data) : ICollectible<int, CaptainRarity>
{
    public int Identifier => captain.Id;

    public CaptainRarity Rarity => captain.Rarity;

    public int Level => captain.Level.Value;

    public long Parts => captain.CardsAmount.Value;

    public int MaxLevel => captain.MaxLevel;

    /// <summary>
    /// The cost is the difference between two neighbouring table figures: 30 for this level and 10
    /// for the one before give 20. Level 0 therefore asks the table for level -1.
    /// </summary>
    public long RequiredPartsAtLevel(int level) =>
        data.GetRequiredCardAmountForNextLevel(level, Rarity) - (long)data.GetRequiredCardAmountForNextLevel(level - 1, Rarity);
}
