using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;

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

/// <summary>What a task asks; the values are those of the task table.</summary>
public enum TaskActionType
{
    EarnCash = 1,
    BuyComponent = 2,
    UpgradeComponent = 4,
    ReachUpgradeLevel = 8,
    ResolveFireEmergency = 16,
}

/// <summary>What a buy task asks to be bought.</summary>
public enum ComponentType
{
    Upgradeable = 1,
    Staff = 2,
    Other = 3,
}

/// <summary>Which icon, and which name when the room names none, a task shows.</summary>
public enum TaskActionVisualizationType
{
    EarnCash = 1,
    HireFirefighterCrew = 2,
    UpgradeAnything = 3,
    ResolveFireEmergency = 4,
    HireParamedicCrew = 5,
}

/// <summary>What one task asks, as its action is made from it.</summary>
public sealed record TaskActionDto(
    int FireStationId, double RequiredAmount, int RequiredLevel, int ItemType, AreaType AreaType, TaskActionType ActionType,
    ComponentType ComponentType);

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

/// <summary>
/// Indexes the two task tables once. A repeated task key, or a repeated reward of one group, fails at once; a missing
/// key fails when it is looked up.
/// </summary>
public sealed class TasksImporter : ITaskData
{
    private readonly Dictionary<TaskKey, TaskActionDto> _actions = [];
    private readonly Dictionary<TaskKey, TaskActionVisualizationType> _visualizations = [];
    private readonly Dictionary<TaskKey, int> _rewardIds = [];
    private readonly Dictionary<(int, int), RewardItem> _rewards = [];

    public TasksImporter(TasksEntity tasks, TaskRewardsEntity rewards, IGameItemData<GameItemType> gameItems)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var row in tasks.Params)
        {
            var key = new TaskKey(row.OrderedFireStationId, row.TaskId);
            _actions.Add(key, new TaskActionDto(
                row.FireStationId, row.RequiredAmount, row.RequiredLevel, row.ItemType, (AreaType)row.AreaType,
                (TaskActionType)row.ActionType, (ComponentType)row.ComponentType));
            _visualizations.Add(key, (TaskActionVisualizationType)row.VisualizationType);
        }

        TaskKeys = [.. tasks.Params.OrderBy(static r => r.TaskId).OrderBy(static r => r.OrderedFireStationId)
            .Select(static r => new TaskKey(r.OrderedFireStationId, r.TaskId))];
        var groups = tasks.Params.GroupBy(static r => r.OrderedFireStationId).ToList();
        NumberOfTasks = groups.ToDictionary(static g => g.Key, static g => g.Count());
        OrderedFireStationIds = [.. groups.Select(static g => g.Key)];
        foreach (var row in rewards.Params)
        {
            _rewardIds.Add(new TaskKey(row.OrderedFireStationId, row.TaskId), row.RewardId);
            _rewards.Add((row.OrderedFireStationId, row.RewardId), new RewardItem(row.GameItemId, row.RewardAmount, gameItems));
        }
    }

    public IReadOnlyList<TaskKey> TaskKeys { get; }

    public IReadOnlyDictionary<int, int> NumberOfTasks { get; }

    public IReadOnlyList<int> OrderedFireStationIds { get; }

    public TaskActionDto GetTaskActionDto(TaskKey taskKey) => _actions[taskKey];

    public TaskActionVisualizationType GetTaskActionVisualizationType(TaskKey taskKey) => _visualizations[taskKey];

    public int GetTaskRewardId(TaskKey taskKey) => _rewardIds[taskKey];

    public IRewardItem<GameItemType> GetTaskReward(TaskKey taskKey) =>
        _rewards[(taskKey.OrderedFireStationId, GetTaskRewardId(taskKey))];
}
