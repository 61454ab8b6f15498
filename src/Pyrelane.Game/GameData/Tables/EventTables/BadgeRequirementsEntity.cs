namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>The milestone that earns each badge, keyed by reward rotation.</summary>
public sealed class BadgeRequirementsEntity : TableEntity<BadgeRequirementsEntity.Param>
{
    public sealed record Param(int RewardRotationID, int Participation, int Bronze, int Silver, int Gold, int Elite);
}
