using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Rewards;

namespace Pyrelane.Game.FireEmergency.Feature;

/// <summary>The hub of the daily fire emergency: the day's level, medals and difficulty, the dangers, the battle context and the chest won last.</summary>
public interface IFireEmergencyFeatureModel
{
    IReadOnlyReactiveProperty<int> CurrentLevel { get; }

    /// <summary>True while the day's last level is won, until the next reset.</summary>
    IReadOnlyReactiveProperty<bool> AllDailyEmergenciesCompleted { get; }

    IReadOnlyReactiveProperty<double> SecondsLeftUntilReset { get; }

    IReadOnlyList<IFireEmergencyChestSlotModel> ChestSlots { get; }

    /// <summary>True while a battle's child scope is open.</summary>
    IReadOnlyReactiveProperty<bool> IsInBattleContext { get; }

    IReadOnlyReactiveProperty<int> DifficultyLevel { get; }

    IReadOnlyReactiveProperty<int> MedalCount { get; }

    /// <summary>The feature is open and the player has a new day or a chest to look at.</summary>
    IReadOnlyReactiveProperty<bool> HasUnseenContent { get; }

    /// <exception cref="KeyNotFoundException">The level is not one of the day's.</exception>
    IReadOnlyReactiveProperty<FireEmergencyDangerType> GetDangerAtLevel(int level);

    /// <summary>The chest of the last won battle, until it is handed out.</summary>
    IOptional<IFireEmergencyRewardChestModel> LastBattleRewardChest { get; }

    /// <summary>The fire's hit points per second of its time limit.</summary>
    double GetEmergencyStrengthAtLevel(int difficultyLevel, int level);

    void CreateBattleContext(int level);

    void LeaveBattleContext();

    /// <summary>Only the day's last level earns a medal, and only below the top difficulty.</summary>
    bool ShouldRewardMedal(int level);

    void MarkResetAsSeen();

    void SetLastBattleRewardedChest(IOptional<int> chestId, RewardedChestHandlingOption handling);

    /// <summary>Hands the pending chest to the slots as its handling option says; nothing when none is pending.</summary>
    void HandOutRewardChest();

    /// <summary>
    /// Pays the pending chest's skip cost and grants its cards at once. False, with nothing paid or granted and the chest
    /// still pending, when the gems fall short or no chest is pending.
    /// </summary>
    bool OpenRewardChestNow();
}
