namespace Pyrelane.Game.Chests.Draw;

/// <summary>
/// Guarantees first, then one roll per part; a rarity that has all it still lacks is excluded once it is rolled. A
/// chest that covers every missing part gives exactly those. The spread is the chest's share of distinct collectibles
/// for each rarity's parts, reckoned in single precision.
/// </summary>
public sealed class RandomCollectiblesPerRarityStrategy<TCollectible, TCollectibleIdentifier, TChestIdentifier, TRarity>(
    IReadOnlyList<ICollectibleRarityCondition<TRarity>> conditions, IRandomCollectibleRarityProviderService<TRarity> rarities,
    ICollectibleChestsData<TChestIdentifier> chests, IReadOnlyList<TRarity> allRarities, Action<string>? reportEmptyRoll = null)
    : ICollectiblesPerRarityStrategy<TCollectible, TCollectibleIdentifier, TChestIdentifier, TRarity>
    where TCollectible : ICollectible<TCollectibleIdentifier, TRarity>
    where TRarity : notnull
{
    public IReadOnlyDictionary<TRarity, int> GetCollectiblesPerRarity(TChestIdentifier chestId, IReadOnlyDictionary<TRarity, int> remainingCollectiblesPerRarity)
    {
        var cards = allRarities.ToDictionary(static r => r, static _ => 0);
        var remaining = allRarities.ToDictionary(r => r, r => remainingCollectiblesPerRarity.GetValueOrDefault(r));
        var totalRemaining = remaining.Values.Sum();
        var toSplit = Math.Min(chests.PartsInChest(chestId), totalRemaining);
        if (toSplit == totalRemaining)
            return remaining;
        foreach (var rarity in allRarities)
        {
            var guaranteed = Math.Min(
                conditions.Where(c => Equals(c.Rarity, rarity) && c.MinAmount > 0).Sum(static c => c.MinAmount), remaining[rarity]);
            cards[rarity] = guaranteed;
            toSplit -= guaranteed;
        }

        var excluded = new List<TRarity>();
        while (toSplit > 0)
        {
            // Only a rarity without a loot row can still lack parts here; the tables never let that happen.
            if (conditions.All(c => excluded.Contains(c.Rarity)))
            {
                reportEmptyRoll?.Invoke($"Chest {chestId}: every rarity it rolls is full while {toSplit} cards are left to split");
                break;
            }

            var rarity = rarities.GetRandomRarity(conditions, excluded);
            if (cards[rarity] >= remaining[rarity])
            {
                excluded.Add(rarity);
                continue;
            }

            cards[rarity]++;
            toSplit--;
        }

        return cards;
    }

    public IReadOnlyDictionary<TRarity, int> GetUniqueCollectiblesPerRarity(
        TChestIdentifier chestId, IReadOnlyDictionary<TRarity, int> collectiblesPerRarity,
        IUpgradeableCollectiblesProvider<TCollectible, TCollectibleIdentifier, TRarity> upgradeableCollectiblesProvider)
    {
        ArgumentNullException.ThrowIfNull(upgradeableCollectiblesProvider);
        var budget = chests.DifferentPartsAmount(chestId);
        float size = chests.PartsInChest(chestId), spread = budget;
        var result = new Dictionary<TRarity, int>();
        var order = allRarities.Select((r, i) => (Rarity: r, Index: i))
            .OrderBy(e => collectiblesPerRarity.GetValueOrDefault(e.Rarity)).ThenBy(static e => e.Index);
        foreach (var (rarity, _) in order)
        {
            var share = (float)Math.Ceiling((float)((float)collectiblesPerRarity.GetValueOrDefault(rarity) / size) * spread);
            var unique = Math.Min(Math.Min((int)share, upgradeableCollectiblesProvider.AllUpgradeableCollectiblesOfRarity(rarity).Count), budget);
            result[rarity] = unique;
            budget -= unique;
        }

        return result;
    }
}
