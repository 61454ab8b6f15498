namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>Season points per fire-emergency level, keyed by level.</summary>
public sealed class FireEmergencySeasonPointsEntity : TableEntity<FireEmergencySeasonPointsEntity.Param>
{
    public sealed record Param(int EmergencyLevel, int SeasonPoints);
}
