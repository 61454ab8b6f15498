using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>One task slot: its task, that task's action and reward, its place in the row and the claiming of it.</summary>
public interface ITaskModel
{
    IReactiveProperty<IOptional<TaskKey>> TaskKey { get; }

    IReadOnlyReactiveProperty<IOptional<ITaskActionModel>> ActionModel { get; }

    IReadOnlyReactiveProperty<IOptional<IRewardItem<GameItemType>>> TaskRewardDto { get; }

    IReadOnlyReactiveProperty<int> TaskSlot { get; }

    IObservable<Unit> OnTaskCompleted { get; }

    IObservable<TaskKey> OnTaskRewardCollected { get; }

    IObservable<Unit> OnCalculateTaskSlot { get; }

    /// <summary>Records the collection, grants the reward and moves the slot on to its next task.</summary>
    void Collect();

    /// <summary>
    /// A slot left without a task asks for one again once the task system runs; true when it got one, which then
    /// takes its place at the end of the row.
    /// </summary>
    bool Offer();

    void UpdateTaskSlot(int taskSlot);

    string GetTaskDescription(TaskKey taskKey, bool forTracking);
}

/// <summary>
/// One slot over its record. It takes its first task once the task system is not held back; a completed action is
/// stamped once, and a slot that gets a different task starts that task afresh.
/// </summary>
public sealed class TaskModel : ITaskModel
{
    private readonly ITaskActionPersistence _record;
    private readonly ITaskActivationModel _activation;
    private readonly ITaskPersistence _persistence;
    private readonly ITaskData _data;
    private readonly ITaskConfig _config;
    private readonly ICityModel _city;
    private readonly ILocalizationService _localization;
    private readonly ICitySettingsProvider _cities;
    private readonly IAreaInfoPanelConfig _areas;
    private readonly IGameItemProcessorFacade<GameItemType> _items;
    private readonly IEconomyTransactionPayloadFactory _transactions;
    private readonly ITaskPayloadFactory _events;
    private readonly IAnalyticsLogger _analytics;
    private readonly Subject<Unit> _completed;
    private readonly Subject<TaskKey> _collected;
    private readonly Subject<Unit> _calculateSlot;
    private bool _started;

    public TaskModel(
        ITaskActionPersistence record, ITaskActivationModel activation, ITaskPersistence persistence, ITaskActionFactory actions,
        ITaskData data, ITaskConfig config, ICityModel city, IAreaInfoPanelConfig areas, IGameItemProcessorFacade<GameItemType> items,
        IFeatureBlockerCollectionModel blockers, IEconomyTransactionPayloadFactory transactions, ITaskPayloadFactory events,
        IAnalyticsLogger analytics, ICitySettingsProvider cities, ILocalizationService localization, IDisposer disposer)
    {
        _localization = localization;
        _record = record;
        _activation = activation;
        _persistence = persistence;
        _data = data;
        _config = config;
        _city = city;
        _cities = cities;
        _areas = areas;
        _items = items;
        _transactions = transactions;
        _events = events;
        _analytics = analytics;
        _completed = new Subject<Unit>().AddTo(disposer);
        _collected = new Subject<TaskKey>().AddTo(disposer);
        _calculateSlot = new Subject<Unit>().AddTo(disposer);
        var actionLifecycle = CustomLifecycle.Create(disposer);
        TaskKey = new ReactiveProperty<IOptional<TaskKey>>(Optional.Empty<TaskKey>()).AddTo(disposer);
        TaskKey.Subscribe(key => key.IfPresent(StartTask)).AddTo(disposer);
        var action = new ReactiveProperty<IOptional<ITaskActionModel>>(Optional.Empty<ITaskActionModel>()).AddTo(disposer);
        TaskKey.Subscribe(key =>
        {
            actionLifecycle.Reset();
            action.Value = key.Match(k => Optional.Of(MakeAction(k, actions, actionLifecycle)), Optional.Empty<ITaskActionModel>);
        }).AddTo(disposer);
        ActionModel = action;
        TaskRewardDto = TaskKey.Select(key => key.Select(data.GetTaskReward)).ToReadOnlyReactiveProperty().AddTo(disposer);
        blockers[FeatureId.TaskSystem].IsBlocked.Where(static blocked => !blocked).Take(1)
            .Subscribe(_ =>
            {
                _started = true;
                TaskKey.Value = _activation.GetNextTask(_record);
            }).AddTo(disposer);
    }

    public IReactiveProperty<IOptional<TaskKey>> TaskKey { get; }

    public IReadOnlyReactiveProperty<IOptional<ITaskActionModel>> ActionModel { get; }

    public IReadOnlyReactiveProperty<IOptional<IRewardItem<GameItemType>>> TaskRewardDto { get; }

    public IReadOnlyReactiveProperty<int> TaskSlot => _record.TaskSlot;

    public IObservable<Unit> OnTaskCompleted => _completed;

    public IObservable<TaskKey> OnTaskRewardCollected => _collected;

    public IObservable<Unit> OnCalculateTaskSlot => _calculateSlot;

    public void Collect()
    {
        foreach (var key in TaskKey.Value)
        {
            _persistence.CompleteTask(key);
            var reward = _data.GetTaskReward(key);
            _items.Process(reward);
            var task = Report(key);
            _analytics.LogEconomyTransactionEvent(_transactions.CreateGameItemReceivedPayloadOnTaskRewardCollect(
                reward.GameItemType, key.TaskId, task.Dto.FireStationId, task.Description, task.RewardId, task.CityId, task.Dto.AreaType,
                _record.SecondsToComplete, _record.PlaytimeSecondsToComplete, reward.Amount, task.Dto.ItemType));
            _collected.OnNext(key);
        }

        _record.ResetCurrentAmount();
        TaskKey.Value = _activation.GetNextTask(_record);
        _calculateSlot.OnNext(Unit.Default);
    }

    public bool Offer()
    {
        if (!_started || TaskKey.Value.IsPresent)
            return false;
        var next = _activation.GetNextTask(_record);
        if (next.IsNotPresent)
            return false;
        TaskKey.Value = next;
        _calculateSlot.OnNext(Unit.Default);
        return true;
    }

    public void UpdateTaskSlot(int taskSlot) => _record.UpdateTaskSlot(taskSlot);

    public string GetTaskDescription(TaskKey taskKey, bool forTracking)
    {
        var d = _data.GetTaskActionDto(taskKey);
        var area = _areas.GetAreaName(d.AreaType, forTracking);
        var nameKey = _areas.GetItemSettings(d.AreaType, d.ItemType).Match(
            static settings => settings.NameLocaKey, () => _config.GetTaskItemNameKey(_data.GetTaskActionVisualizationType(taskKey)));
        // The count of items is the required amount where the task counts items; an upgrade counts levels of one.
        var counted = d.ActionType is TaskActionType.BuyComponent or TaskActionType.ReachUpgradeLevel;
        var item = TaskTexts.ItemName(nameKey, counted ? d.RequiredAmount : 1, forTracking);
        var withStation = d.AreaType != AreaType.WaterStationPlatform && _city.NumberOfUnlockedFireStations.Value > 1;
        // The player reads the station by the name the city gives it everywhere; tracking keeps its number.
        var station = forTracking
            ? ParamLocalization.StationText(d.FireStationId, true)
            : FireStationNames.Of(_cities.GetSettings(_city.CityId), d.FireStationId, _localization);
        return d.ActionType switch
        {
            TaskActionType.EarnCash => ParamLocalization.TaskEarnX(d.RequiredAmount, forTracking),
            TaskActionType.BuyComponent => withStation
                ? ParamLocalization.TaskHaveXYInZInA(d.RequiredAmount, item, area, station, forTracking)
                : ParamLocalization.TaskHaveXYInZ(d.RequiredAmount, item, area, forTracking),
            TaskActionType.UpgradeComponent =>
                TaskTexts.UpgradeBy(area, item, d.RequiredAmount, withStation ? station : null, forTracking),
            TaskActionType.ReachUpgradeLevel => withStation
                ? ParamLocalization.TaskReachLvlXonYZinA(d.RequiredLevel, d.RequiredAmount, item, area, station, forTracking)
                : ParamLocalization.TaskReachLvlXonYZinA(d.RequiredLevel, d.RequiredAmount, item, area, forTracking),
            TaskActionType.ResolveFireEmergency => ParamLocalization.TaskResolveXY(d.RequiredAmount, item, forTracking),
            _ => throw new ArgumentOutOfRangeException(nameof(taskKey), d.ActionType, $"TaskModel Unknown Task Action Type [{d.ActionType}]"),
        };
    }

    /// <summary>
    /// Writes the key into the record before the action is made. A record that held another task is started afresh,
    /// so a task chosen for a stale record never takes over the old task's progress or completion.
    /// </summary>
    private void StartTask(TaskKey key)
    {
        if (_record.TaskKey != key)
            _record.ResetCurrentAmount();
        _record.UpdateTaskKey(key);
    }

    /// <summary>
    /// Makes the task's action, which reports the task started each time it is made (so at every level load); a task
    /// found complete at once reports its completion first. A stamped record is never completed, nor reported, again.
    /// </summary>
    private ITaskActionModel MakeAction(TaskKey key, ITaskActionFactory actions, ICustomLifecycle lifecycle)
    {
        var action = actions.Create(_data.GetTaskActionDto(key), _record, lifecycle);
        action.IsCompleted.Where(done => done && _record.TaskCompletedPlaytimeTicks == 0)
            .Subscribe(_ =>
            {
                _record.CompleteTask();
                _completed.OnNext(Unit.Default);
                var task = Report(key);
                _analytics.LogTaskEvent(_events.CreateTaskCompletedPayload(
                    _record.TaskCompletedTimestamp, task.Reward.GameItemType, key.TaskId, task.Dto.FireStationId, task.Description,
                    task.RewardId, task.CityId, _record.SecondsToStart, _record.PlaytimeSecondsToStart, task.Dto.AreaType,
                    task.Dto.ItemType));
            }).AddTo(lifecycle);
        var started = Report(key);
        _analytics.LogTaskEvent(_events.CreateTaskStartedPayload(
            _record.TaskStartedTimestamp, started.Reward.GameItemType, key.TaskId, started.Dto.FireStationId, started.Description,
            started.RewardId, started.CityId, started.Dto.AreaType, started.Dto.ItemType));
        return action;
    }

    /// <summary>What every report of the task says of it, its text in the language analytics reads.</summary>
    private TaskFacts Report(TaskKey key) => new(
        _data.GetTaskActionDto(key), _data.GetTaskReward(key), _data.GetTaskRewardId(key), GetTaskDescription(key, forTracking: true),
        (int)_persistence.ActiveCityId);

    private sealed record TaskFacts(TaskActionDto Dto, IRewardItem<GameItemType> Reward, int RewardId, string Description, int CityId);
}
