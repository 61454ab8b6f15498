/*
 * Turns the rows of the task and reward tables into dictionaries in its constructor, so that each
 * later query is a plain lookup. Tasks are keyed by ordered fire station id and task id together.
 * A reward takes two steps: the task key gives a reward id, and that id with the same station
 * gives the item.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Tables.CityTables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>
/// Indexes the two task tables once. A repeated task key, or a repeated reward of one group, fails at once; a missing
/// key fails when it is looked up.
/// </summary>
public sealed class TasksImporter : ITaskData
{
    private readonly Dictionary<TaskKey, TaskActionDto> _actions = [];
    private readonly Dictionary<TaskKey, TaskActionVisualizationType> _visualizations = [];
    private readonly Dictionary<TaskKey, int> _rewardIds = [];
    /// <summary>
    /// Keyed by ordered fire station id and reward id, so two stations may use the same reward id
    /// for different items.
    /// </summary>
    private readonly Dictionary<(int, int), RewardItem> _rewards = [];

    public TasksImporter(TasksEntity tasks, TaskRewardsEntity rewards, IGameItemData<GameItemType> gameItems)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var row in tasks.Params)
        {
            var key = new TaskKey(row.OrderedFireStationId, row.TaskId);
            // The key holds OrderedFireStationId while the DTO carries FireStationId; the two are
            // separate columns and must not be swapped.
            _actions.Add(key, new TaskActionDto(
                row.FireStationId, row.RequiredAmount, row.RequiredLevel, row.ItemType, (AreaType)row.AreaType,
                (TaskActionType)row.ActionType, (ComponentType)row.ComponentType));
            _visualizations.Add(key, (TaskActionVisualizationType)row.VisualizationType);
        }

        // OrderBy is stable, so sorting by task first and station last leaves tasks in order
        // within each station: (2,1), (1,2), (1,1) becomes (1,1), (1,2), (2,1).
        TaskKeys = [.. tasks.Params.OrderBy(static r => r.TaskId).OrderBy(static r => r.OrderedFireStationId)
            .Select(static r => new TaskKey(r.OrderedFireStationId, r.TaskId))];
        var groups = tasks.Params.GroupBy(static r => r.OrderedFireStationId).ToList();
        NumberOfTasks = groups.ToDictionary(static g => g.Key, static g => g.Count());
        // GroupBy yields groups in order of first appearance, so this list follows the table's
        // rows and, unlike TaskKeys, is not sorted.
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
