namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>The upgrades each event milestone takes, keyed by reward rotation and milestone.</summary>
public sealed class MilestoneRequirementsEntity : TableEntity<MilestoneRequirementsEntity.Param>
{
    public sealed record Param(int RewardRotationID, int MilestoneID, int UpgradeRequirement);
}
