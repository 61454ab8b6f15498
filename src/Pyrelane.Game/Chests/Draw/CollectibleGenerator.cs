/*
 * Turns one chest into a shuffled list of gains. The lack per rarity goes to the strategy, which
 * returns card counts; those counts go back to it to decide how many distinct collectibles each
 * rarity gets, and GetAwardedCollectibles then picks them and hands out the parts. The rarity list
 * must run from lowest to highest, because leftover parts go to the first awarded rarity in it.
 */
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.Chests.Draw;

/// <summary>
/// Counts what each rarity still lacks, lets the strategy split the chest, gives each chosen collectible one part and
/// the rest at random among them; parts of a rarity that got no collectible go to the lowest rarity awarded.
/// </summary>
public sealed class CollectibleGenerator<TCollectible, TCollectibleIdentifier, TChestIdentifier, TRarity>(
    IReadOnlyList<TRarity> allRarities, IRandomProvider random)
    : ICollectibleGenerator<TCollectible, TCollectibleIdentifier, TChestIdentifier, TRarity>
    where TCollectible : ICollectible<TCollectibleIdentifier, TRarity>
    where TRarity : notnull
{
    public IReadOnlyList<CollectibleGain<TCollectibleIdentifier>> GenerateCollectibles(
        TChestIdentifier chestId, ICollectiblesPerRarityStrategy<TCollectible, TCollectibleIdentifier, TChestIdentifier, TRarity> collectiblesPerRarityStrategy,
        IUpgradeableCollectiblesProvider<TCollectible, TCollectibleIdentifier, TRarity> upgradeableCollectiblesProvider)
    {
        ArgumentNullException.ThrowIfNull(collectiblesPerRarityStrategy);
        ArgumentNullException.ThrowIfNull(upgradeableCollectiblesProvider);
        var remaining = allRarities.ToDictionary(r => r, r => GetRemainingCollectiblesForRarity(r, upgradeableCollectiblesProvider));
        var cards = collectiblesPerRarityStrategy.GetCollectiblesPerRarity(chestId, remaining);
        var distinct = collectiblesPerRarityStrategy.GetUniqueCollectiblesPerRarity(chestId, cards, upgradeableCollectiblesProvider);
        return GetAwardedCollectibles(upgradeableCollectiblesProvider, cards, distinct);
    }

    /// <summary>What the rarity's candidates still lack to reach their top level, summed.</summary>
    public static int GetRemainingCollectiblesForRarity(
        TRarity rarity, IUpgradeableCollectiblesProvider<TCollectible, TCollectibleIdentifier, TRarity> provider)
    {
        // With level costs 2, 4 and 10, a candidate at level 1 holding 3 parts adds 16 to toMax
        // and 2 + 3 to gathered, so it lacks 11. A rarity without candidates gives 0.
        long toMax = 0, gathered = 0;
        foreach (var candidate in provider.AllUpgradeableCollectiblesOfRarity(rarity))
        {
            for (var level = 0; level < candidate.MaxLevel; level++)
                toMax += candidate.RequiredPartsAtLevel(level);
            for (var level = 0; level < candidate.Level; level++)
                gathered += candidate.RequiredPartsAtLevel(level);
            gathered += candidate.Parts;
        }

        return (int)(toMax - gathered);
    }

    private List<CollectibleGain<TCollectibleIdentifier>> GetAwardedCollectibles(
        IUpgradeableCollectiblesProvider<TCollectible, TCollectibleIdentifier, TRarity> provider,
        IReadOnlyDictionary<TRarity, int> cards, IReadOnlyDictionary<TRarity, int> distinct)
    {
        // One number from the shared source seeds a local generator, so handing out parts uses up
        // a single shared number however large the chest is.
        var draw = new Random(random.Next());
        var gains = new List<(TCollectibleIdentifier Id, TRarity Rarity, int Parts)>();
        foreach (var rarity in allRarities)
        {
            var amount = cards.GetValueOrDefault(rarity);
            var unique = distinct.GetValueOrDefault(rarity);
            if (amount <= 0 || unique <= 0)
                continue;
            var chosen = provider.GetAwardedCollectiblesOfRarity(rarity, unique).ToList();
            // This rarity's gains fill one unbroken block from this index, which lets AddOne pick
            // among them by first and count.
            var first = gains.Count;
            foreach (var collectible in chosen)
                gains.Add((collectible.Identifier, rarity, 1));
            // Each chosen collectible already holds one part: 10 parts over 3 collectibles leave 7
            // to hand out here.
            for (var i = 0; i < amount - chosen.Count; i++)
                AddOne(gains, first, chosen.Count, draw);
        }

        // A rarity skipped above for having no distinct collectibles still counts in cards: counts
        // of 5 and 20 with only the 20 handed out leave 5. With no gains at all, nobody can take
        // the rest and the result stays empty.
        var leftOver = cards.Values.Sum() - gains.Sum(static g => g.Parts);
        if (leftOver > 0 && gains.Count > 0)
        {
            var lowest = allRarities.First(r => gains.Any(g => Equals(g.Rarity, r)));
            var indices = Enumerable.Range(0, gains.Count).Where(i => Equals(gains[i].Rarity, lowest)).ToList();
            for (var i = 0; i < leftOver; i++)
            {
                // The lowest of fresh random keys wins, an even pick. Keys are drawn anew for each
                // part, so one collectible can take several.
                var pick = indices.Select(index => (index, key: draw.NextDouble())).OrderBy(static e => e.key).First().index;
                gains[pick] = gains[pick] with { Parts = gains[pick].Parts + 1 };
            }
        }

        // Gains were added rarity by rarity; sorting by random keys hides that order from the
        // caller.
        return [.. gains.Select(g => (g, key: draw.NextDouble())).OrderBy(static e => e.key).Select(e => new CollectibleGain<TCollectibleIdentifier>(e.g.Id, e.g.Parts))];
    }

    private static void AddOne(List<(TCollectibleIdentifier Id, TRarity Rarity, int Parts)> gains, int first, int count, Random draw)
    {
        // Reached when the provider returns no collectible although parts and a distinct count
        // were set for the rarity.
        if (count == 0)
            throw new InvalidOperationException("Selected collectible has not been added to awarded collectibles.");
        var pick = Enumerable.Range(first, count).Select(index => (index, key: draw.NextDouble())).OrderBy(static e => e.key).First().index;
        gains[pick] = gains[pick] with { Parts = gains[pick].Parts + 1 };
    }
}
