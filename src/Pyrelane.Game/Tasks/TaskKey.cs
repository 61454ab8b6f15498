namespace Pyrelane.Game.Tasks;

/// <summary>A task's name: its station group (the station's place in the city's order) and its number in the group.</summary>
public readonly record struct TaskKey(int OrderedFireStationId, int TaskId)
{
    /// <summary>What a slot that never held a task stores.</summary>
    public static TaskKey None => default;

    public static implicit operator TaskKey((int OrderedFireStationId, int TaskId) pair) => new(pair.OrderedFireStationId, pair.TaskId);

    public (int, int) ToTuple() => (OrderedFireStationId, TaskId);

    public override string ToString() => $"({OrderedFireStationId}, {TaskId})";
}
