namespace Pyrelane.Game.Chests.Draw;

/// <summary>
/// Rolls over the allowed rarities' span and takes the condition whose range holds the roll; an excluded rarity that
/// is hit hands its share to the nearest lower allowed rarity, else the nearest higher.
/// </summary>
public sealed class RandomCollectibleRarityProviderService<TRarity>(IRandomRangeProviderService range, IReadOnlyList<TRarity> allRarities)
    : IRandomCollectibleRarityProviderService<TRarity>
    where TRarity : struct, Enum
{
    public TRarity GetRandomRarity(IReadOnlyList<ICollectibleRarityCondition<TRarity>> rarityConditions, IReadOnlyCollection<TRarity> excludedRarities)
    {
        var allowed = rarityConditions.Where(c => !excludedRarities.Contains(c.Rarity)).ToList();
        if (allowed.Count == 0)
            throw new InvalidOperationException("No loot was found in range for random value: every rarity is excluded.");
        var value = range.Range(allowed.Min(static c => c.RangeMin), allowed.Max(static c => c.RangeMax) + 1);
        var hit = rarityConditions.FirstOrDefault(c => c.RangeMin <= value && value <= c.RangeMax)
            ?? throw new InvalidOperationException($"No loot was found in range for random value {value}.");
        return GetValidRarity(hit.Rarity, excludedRarities)
            ?? throw new InvalidOperationException($"No valid rarity was found for {hit.Rarity}.");
    }

    private TRarity? GetValidRarity(TRarity selected, IReadOnlyCollection<TRarity> excluded)
    {
        if (!excluded.Contains(selected))
            return selected;
        var open = allRarities.Where(r => !excluded.Contains(r)).ToList();
        var lower = open.Where(r => Comparer<TRarity>.Default.Compare(r, selected) < 0).ToList();
        if (lower.Count > 0)
            return lower.Max();
        var higher = open.Where(r => Comparer<TRarity>.Default.Compare(r, selected) > 0).ToList();
        return higher.Count > 0 ? higher.Min() : null;
    }
}
