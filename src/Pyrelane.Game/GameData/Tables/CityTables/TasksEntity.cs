namespace Pyrelane.Game.GameData.Tables.CityTables;

/// <summary>The tasks of each station in station order, keyed by ordered station and task.</summary>
public sealed class TasksEntity : TableEntity<TasksEntity.Param>
{
    public sealed record Param(
        int OrderedFireStationId, int TaskId, int CityId, int FireStationId, int ActionType, int AreaType, int ItemType,
        int ComponentType, int VisualizationType, int RequiredLevel, double RequiredAmount);
}
