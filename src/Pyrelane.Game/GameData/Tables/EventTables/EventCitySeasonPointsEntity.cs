namespace Pyrelane.Game.GameData.Tables.EventTables;

/// <summary>Season points per event milestone, keyed by milestone.</summary>
public sealed class EventCitySeasonPointsEntity : TableEntity<EventCitySeasonPointsEntity.Param>
{
    public sealed record Param(int EventMilestone, int SeasonPoints);
}
