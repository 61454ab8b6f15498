using Pyrelane.Game.Items;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>The city's tasks and their rewards, indexed by task key.</summary>
public interface ITaskData
{
    /// <summary>Every task, by station group and then by number.</summary>
    IReadOnlyList<TaskKey> TaskKeys { get; }

    IReadOnlyDictionary<int, int> NumberOfTasks { get; }

    TaskActionDto GetTaskActionDto(TaskKey taskKey);

    TaskActionVisualizationType GetTaskActionVisualizationType(TaskKey taskKey);

    int GetTaskRewardId(TaskKey taskKey);

    /// <summary>The task's reward; the same object on every call for the same reward.</summary>
    IRewardItem<GameItemType> GetTaskReward(TaskKey taskKey);

    /// <summary>The station groups in the order the table first names them: the city's first station, then the second…</summary>
    IReadOnlyList<int> OrderedFireStationIds { get; }
}
