namespace Pyrelane.Game.Chests.Draw;

/// <summary>The collectibles that can still take parts, and a random choice of them.</summary>
public interface IUpgradeableCollectiblesProvider<TCollectible, TCollectibleIdentifier, TRarity>
    where TCollectible : ICollectible<TCollectibleIdentifier, TRarity>
{
    IReadOnlyList<TCollectible> AllUpgradeableCollectiblesOfRarity(TRarity rarity);

    IReadOnlyList<TCollectible> GetAwardedCollectiblesOfRarity(TRarity rarity, int uniqueCollectibles);
}
