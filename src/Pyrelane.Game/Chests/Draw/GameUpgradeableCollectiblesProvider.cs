using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;

namespace Pyrelane.Game.Chests.Draw;

/// <summary>
/// The captains a chest can give cards to: below their top level, and drawable or already owned. The grouping by
/// rarity is made once; levels are read at every call.
/// </summary>
public sealed class GameUpgradeableCollectiblesProvider : IUpgradeableCollectiblesProvider<CaptainCollectible, int, CaptainRarity>
{
    private readonly Dictionary<CaptainRarity, List<CaptainCollectible>> _byRarity;
    private readonly ICaptainData _data;
    private readonly Random _order;

    public GameUpgradeableCollectiblesProvider(ICaptainModelPool pool, ICaptainData data, IRandomProvider random)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(random);
        _data = data;
        _order = new Random(random.Next());
        _byRarity = pool.Captains.GroupBy(static c => c.Rarity).ToDictionary(static g => g.Key, g => g.Select(c => new CaptainCollectible(c, data)).ToList());
    }

    public IReadOnlyList<CaptainCollectible> AllUpgradeableCollectiblesOfRarity(CaptainRarity rarity) =>
        _byRarity.TryGetValue(rarity, out var captains)
            ? [.. captains.Where(c => c.Level < c.MaxLevel && (!_data.HasToBeBought(c.Identifier) || c.Level != 0))]
            : [];

    public IReadOnlyList<CaptainCollectible> GetAwardedCollectiblesOfRarity(CaptainRarity rarity, int uniqueCollectibles) =>
        [.. AllUpgradeableCollectiblesOfRarity(rarity).Select(c => (c, key: _order.NextDouble())).OrderBy(static e => e.key).Take(uniqueCollectibles).Select(static e => e.c)];

    /// <summary>Whether any chest could still give a card.</summary>
    public bool AnyCardCanBeDrawn => Enum.GetValues<CaptainRarity>().Any(r => AllUpgradeableCollectiblesOfRarity(r).Count > 0);
}
