namespace Pyrelane.Game.Chests.Data;

/// <summary>The chest tables: size, spread, value and unlock time of each chest, its loot rows, the tutorial chests.</summary>
public interface ICaptainChestData
{
    int GetPartsInChest(int chestId);

    int GetDifferentPartAmount(int chestId);

    double GetGemCost(int chestId);

    IReadOnlyList<ICardReward> GetTutorialChestRewards(TutorialChestType tutorialChestType);

    /// <exception cref="KeyNotFoundException">The chest has no loot rows.</exception>
    IReadOnlyList<CaptainCollectibleRarityCondition> GetRollConditions(int chestId);

    IReadOnlyList<int> GetChestIds();

    long GetUnlockTime(int chestId);
}
