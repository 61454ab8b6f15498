/*
 * Contract for drawing one chest: the strategy that splits the parts and the provider that
 * supplies the candidates come with each call, and adding the returned gains to the collectibles
 * is left to the caller.
 */
namespace Pyrelane.Game.Chests.Draw;

/// <summary>Draws the gains of one chest; it changes nothing by itself.</summary>
public interface ICollectibleGenerator<TCollectible, TCollectibleIdentifier, TChestIdentifier, TRarity>
    where TCollectible : ICollectible<TCollectibleIdentifier, TRarity>
    where TRarity : notnull
{
    IReadOnlyList<CollectibleGain<TCollectibleIdentifier>> GenerateCollectibles(
        TChestIdentifier chestId, ICollectiblesPerRarityStrategy<TCollectible, TCollectibleIdentifier, TChestIdentifier, TRarity> collectiblesPerRarityStrategy,
        IUpgradeableCollectiblesProvider<TCollectible, TCollectibleIdentifier, TRarity> upgradeableCollectiblesProvider);
}
