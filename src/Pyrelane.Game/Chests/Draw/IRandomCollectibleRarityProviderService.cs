namespace Pyrelane.Game.Chests.Draw;

/// <summary>Rolls the rarity of one part beyond a chest's guarantees.</summary>
public interface IRandomCollectibleRarityProviderService<TRarity>
{
    TRarity GetRandomRarity(IReadOnlyList<ICollectibleRarityCondition<TRarity>> rarityConditions, IReadOnlyCollection<TRarity> excludedRarities);
}
