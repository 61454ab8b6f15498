namespace Pyrelane.Game.Chests.Draw;

/// <summary>A chest's rule for one rarity: the parts it always gives and its inclusive share of the roll.</summary>
public interface ICollectibleRarityCondition<out TRarity>
{
    TRarity Rarity { get; }

    int RangeMin { get; }

    int RangeMax { get; }

    int MinAmount { get; }
}
