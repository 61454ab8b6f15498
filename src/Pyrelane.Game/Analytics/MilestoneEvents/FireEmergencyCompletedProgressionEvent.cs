using Pyrelane.Game.FireEmergency.Battle;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>A fire-emergency battle ended: how it went, and the medals and free chest slots the player had as it began.</summary>
public sealed class FireEmergencyCompletedProgressionEvent(IFireEmergencyBattleModel battle, IBattleReport report, int freeSlotsAtStart, int medalsAtStart)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.FireEmergencyCompleted, new Dictionary<string, string>
    {
        ["FireEmergencyMedalsStart"] = Number(medalsAtStart),
        ["FireEmergencyLevelStart"] = Number(battle.Level),
        ["FreeChestSlotsStart"] = Number(freeSlotsAtStart),
        ["BattleResult"] = report.Result.ToString(),
        ["CaptainsStrength"] = Number((long)battle.CaptainsTotalStrength.Value),
        ["FireStrength"] = Number((long)battle.FireStrength),
    });
