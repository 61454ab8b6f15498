namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>Fire-emergency levels per difficulty, keyed by medal count and level.</summary>
public sealed class FireEmergencySummaryEntity : TableEntity<FireEmergencySummaryEntity.Param>
{
    public sealed record Param(
        int MedalCount, int Level, int MaximumCaptains, double FireHP, double MaximumDurationInSeconds, int RewardChestID);
}
