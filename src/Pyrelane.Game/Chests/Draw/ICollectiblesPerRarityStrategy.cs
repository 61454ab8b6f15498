namespace Pyrelane.Game.Chests.Draw;

/// <summary>How one chest splits its parts over the rarities, and over how many collectibles of each.</summary>
public interface ICollectiblesPerRarityStrategy<TCollectible, TCollectibleIdentifier, TChestIdentifier, TRarity>
    where TCollectible : ICollectible<TCollectibleIdentifier, TRarity>
    where TRarity : notnull
{
    IReadOnlyDictionary<TRarity, int> GetCollectiblesPerRarity(TChestIdentifier chestId, IReadOnlyDictionary<TRarity, int> remainingCollectiblesPerRarity);

    IReadOnlyDictionary<TRarity, int> GetUniqueCollectiblesPerRarity(
        TChestIdentifier chestId, IReadOnlyDictionary<TRarity, int> collectiblesPerRarity,
        IUpgradeableCollectiblesProvider<TCollectible, TCollectibleIdentifier, TRarity> upgradeableCollectiblesProvider);
}
