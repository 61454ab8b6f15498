using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Persistence;

namespace Pyrelane.Game.FireEmergency.Rewards;

/// <summary>
/// At a city's start, hands out the chest that a save stored with its won level before anyone handed it out (the game
/// stopped on the result panel, or before it), to the slots as a Continue would have.
/// </summary>
public sealed class FireEmergencyPendingChestHandOut(
    IFireEmergencyPersistence persistence, IFireEmergencyFeatureModel feature, IFireEmergencyBattleRewardStrategy rewards)
    : IInitializable
{
    public void Initialize()
    {
        var chestId = persistence.PendingRewardChestId.Value;
        if (chestId < 0)
            return;
        feature.SetLastBattleRewardedChest(Optional.Of(chestId), rewards.GetRewardChestHandlingOptions(feature.ChestSlots, chestId));
        feature.HandOutRewardChest();
    }
}
