namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>The season points total of each season-pass level, keyed by level.</summary>
public sealed class SeasonPointToLevelEntity : TableEntity<SeasonPointToLevelEntity.Param>
{
    public sealed record Param(int SeasonPassLevel, int SeasonPointsTotal);
}
