using Pyrelane.Game.Chests.Data;

namespace Pyrelane.Game.FireEmergency.Rewards;

/// <summary>The chest of the last won battle, as the feature holds it until it hands it out: to a slot, or opened at once for gems.</summary>
public interface IFireEmergencyRewardChestModel
{
    int RewardedChestId { get; }

    /// <summary>True once the feature has handed the chest out; it holds it no longer.</summary>
    bool RewardProcessed { get; }

    /// <summary>Half the chest's gem cost, unrounded.</summary>
    double SkipUnlockCost { get; }

    RewardedChestHandlingOption HandlingOption { get; }
}

/// <inheritdoc cref="IFireEmergencyRewardChestModel"/>
public sealed class FireEmergencyRewardChestModel(int chestId, RewardedChestHandlingOption handling, ICaptainChestData chests)
    : IFireEmergencyRewardChestModel
{
    public int RewardedChestId => chestId;

    public bool RewardProcessed { get; private set; }

    public double SkipUnlockCost { get; } = chests.GetGemCost(chestId) * 0.5;

    public RewardedChestHandlingOption HandlingOption => handling;

    /// <summary>Said once by the feature that held the chest, when it handed it out.</summary>
    public void MarkAsProcessed() => RewardProcessed = true;
}
