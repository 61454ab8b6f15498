using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Tasks;

/// <summary>Decides which task a slot holds.</summary>
public interface ITaskActivationModel
{
    /// <summary>The slot's stored task while it is still valid, else a new choice; empty when none is to be had.</summary>
    IOptional<TaskKey> GetNextTask(ITaskActionPersistence taskActionPersistence);
}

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

/// <summary>The slots of the city in use.</summary>
public interface ITaskCollectionModel
{
    /// <summary>How many slots hold a task with its action.</summary>
    IReadOnlyReactiveProperty<int> NumberOfValidActiveTasks { get; }

    IReadOnlyList<ITaskModel> ActiveTaskModels { get; }
}

/// <summary>The task the player asked to be taken to, until the area panel closes.</summary>
public interface ITaskFocusModel
{
    IReactiveProperty<IOptional<TaskKey>> FocusedTask { get; }
}

/// <summary>
/// Picks tasks by how many stations are unlocked: the first station's first; with two, the second station gets one
/// open task at a time while a fifth or more of the first station's tasks are left, two after that; with three, a
/// station without an open task gets the next one.
/// </summary>
public sealed class TaskActivationModel(ITaskPersistence persistence, ITaskData data, ICityModel city) : ITaskActivationModel
{
    public const float TaskPercentage = 0.2f;

    public IOptional<TaskKey> GetNextTask(ITaskActionPersistence taskActionPersistence)
    {
        ArgumentNullException.ThrowIfNull(taskActionPersistence);
        var key = taskActionPersistence.TaskKey;
        var completed = persistence.CompletedTasks.ToHashSet();
        if (data.TaskKeys.Contains(key) && !completed.Contains(key)
            && ReferenceEquals(persistence.ActiveTasks.First(a => a.TaskKey == key), taskActionPersistence))
            return Optional.Of(key);
        return Choose(completed);
    }

    private IOptional<TaskKey> Choose(HashSet<TaskKey> completed)
    {
        var taken = completed.Concat(persistence.ActiveTasks.Select(static a => a.TaskKey)).ToHashSet();
        var available = data.TaskKeys.Where(k => !taken.Contains(k)).ToList();
        if (available.Count == 0)
            return Optional.Empty<TaskKey>();
        var groups = data.OrderedFireStationIds.ToDictionary(
            static id => id, id => available.Where(k => k.OrderedFireStationId == id).ToList());
        var first = data.OrderedFireStationIds[0];
        var unlocked = city.NumberOfUnlockedFireStations.Value;
        switch (unlocked)
        {
            case 1:
                return FirstOf(groups[first]);
            case 2:
                var second = city.FireStations.First(s => s.UnlockState.Value == AreaUnlockState.Unlocked && s.FireStationId != first)
                    .FireStationId;
                return ByCompletion(groups[first], groups.GetValueOrDefault(second, []), completed);
            case 3:
                var withTasks = data.OrderedFireStationIds.Where(id => groups[id].Count > 0).ToList();
                if (withTasks.Count < data.OrderedFireStationIds.Count)
                {
                    return withTasks.Count switch
                    {
                        0 => Optional.Empty<TaskKey>(),
                        1 => FirstOf(groups[withTasks[0]]),
                        _ => ByCompletion(groups[withTasks[0]], groups[withTasks[^1]], completed),
                    };
                }

                foreach (var id in data.OrderedFireStationIds.Take(3))
                {
                    if (OpenSlots(id, completed) == 0)
                        return FirstOf(groups[id]);
                }

                return Optional.Empty<TaskKey>();
            default:
                throw new ArgumentOutOfRangeException(
                    nameof(city), unlocked, $"TaskActivationModel Unsupported number of fire stations [{unlocked}]");
        }
    }

    private IOptional<TaskKey> ByCompletion(List<TaskKey> firstList, List<TaskKey> secondList, HashSet<TaskKey> completed)
    {
        if (firstList.Count == 0 && secondList.Count == 0)
            return Optional.Empty<TaskKey>();
        if (firstList.Count == 0)
            return FirstOf(secondList);
        if (secondList.Count == 0)
            return FirstOf(firstList);
        var f = firstList[0].OrderedFireStationId;
        var s = secondList[0].OrderedFireStationId;
        var done = persistence.CompletedTasks.Count(k => k.OrderedFireStationId == f);
        var remaining = 1f - (done / (float)data.NumberOfTasks[f]);
        var open = OpenSlots(s, completed);
        var fromFirst = remaining >= TaskPercentage ? open >= 1 : open >= 2;
        return FirstOf(fromFirst ? firstList : secondList);
    }

    private int OpenSlots(int orderedId, HashSet<TaskKey> completed) =>
        persistence.ActiveTasks.Count(a => a.TaskKey.OrderedFireStationId == orderedId && !completed.Contains(a.TaskKey)
            && a.TaskKey != Tasks.TaskKey.None);

    private static IOptional<TaskKey> FirstOf(List<TaskKey> keys) => keys.Count > 0 ? Optional.Of(keys[0]) : Optional.Empty<TaskKey>();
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
    private readonly IAreaInfoPanelConfig _areas;
    private readonly IGameItemProcessorFacade<GameItemType> _items;
    private readonly Subject<Unit> _completed;
    private readonly Subject<TaskKey> _collected;
    private readonly Subject<Unit> _calculateSlot;
    private bool _started;

    public TaskModel(
        ITaskActionPersistence record, ITaskActivationModel activation, ITaskPersistence persistence, ITaskActionFactory actions,
        ITaskData data, ITaskConfig config, ICityModel city, IAreaInfoPanelConfig areas, IGameItemProcessorFacade<GameItemType> items,
        IFeatureBlockerCollectionModel blockers, IDisposer disposer)
    {
        _record = record;
        _activation = activation;
        _persistence = persistence;
        _data = data;
        _config = config;
        _city = city;
        _areas = areas;
        _items = items;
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
            _items.Process(_data.GetTaskReward(key));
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
        return d.ActionType switch
        {
            TaskActionType.EarnCash => ParamLocalization.TaskEarnX(d.RequiredAmount, forTracking),
            TaskActionType.BuyComponent => withStation
                ? ParamLocalization.TaskHaveXYInZInA(d.RequiredAmount, item, area, d.FireStationId, forTracking)
                : ParamLocalization.TaskHaveXYInZ(d.RequiredAmount, item, area, forTracking),
            TaskActionType.UpgradeComponent =>
                TaskTexts.UpgradeBy(area, item, d.RequiredAmount, withStation ? d.FireStationId : null, forTracking),
            TaskActionType.ReachUpgradeLevel => withStation
                ? ParamLocalization.TaskReachLvlXonYZinA(d.RequiredLevel, d.RequiredAmount, item, area, d.FireStationId, forTracking)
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

    private ITaskActionModel MakeAction(TaskKey key, ITaskActionFactory actions, ICustomLifecycle lifecycle)
    {
        var action = actions.Create(_data.GetTaskActionDto(key), _record, lifecycle);
        action.IsCompleted.Where(done => done && _record.TaskCompletedPlaytimeTicks == 0)
            .Subscribe(_ =>
            {
                _record.CompleteTask();
                _completed.OnNext(Unit.Default);
            }).AddTo(lifecycle);
        return action;
    }
}

/// <summary>The slots of the city in use, switching the task section to this city first.</summary>
public sealed class TaskCollectionModel : ITaskCollectionModel
{
    public TaskCollectionModel(
        ICityModel city, ITaskPersistence persistence, IFactory<ITaskActionPersistence, TaskModel> models, IDisposer disposer)
    {
        if (city.CityId != persistence.ActiveCityId)
            persistence.Reset(city.CityId);
        ActiveTaskModels = [.. persistence.ActiveTasks.Select(models.Create)];
        var count = new ReactiveProperty<int>(0).AddTo(disposer);
        ActiveTaskModels.Select(static m => m.ActionModel.Select(static _ => Unit.Default)).Merge()
            .Subscribe(_ => count.Value = ActiveTaskModels.Count(static m => m.ActionModel.Value.IsPresent)).AddTo(disposer);
        NumberOfValidActiveTasks = count;
    }

    public IReadOnlyReactiveProperty<int> NumberOfValidActiveTasks { get; }

    public IReadOnlyList<ITaskModel> ActiveTaskModels { get; }
}

/// <summary>
/// After a collection the tasks to the right move one place left and the collecting slot goes to the end. Slots that
/// ran out of tasks are offered one again whenever a task is collected or a station opens, since either can make a
/// task available to them; one that gets a task joins the end of the row.
/// </summary>
public sealed class TaskSlotCalculationModel(ITaskCollectionModel collection, ICityModel city, IDisposer disposer) : IInitializable
{
    private bool _offering;

    public void Initialize()
    {
        foreach (var model in collection.ActiveTaskModels)
        {
            model.OnCalculateTaskSlot.Subscribe(_ =>
            {
                Recalculate(model);
                OfferToEmptySlots();
            }).AddTo(disposer);
        }

        city.NumberOfUnlockedFireStations.SkipLatestValueOnSubscribe().Subscribe(_ => OfferToEmptySlots()).AddTo(disposer);
    }

    private void Recalculate(ITaskModel moved)
    {
        var from = moved.TaskSlot.Value;
        var others = collection.ActiveTaskModels.Where(m => !ReferenceEquals(m, moved) && m.TaskKey.Value.IsPresent).ToList();
        foreach (var other in others.Where(m => m.TaskSlot.Value > from))
            other.UpdateTaskSlot(other.TaskSlot.Value - 1);
        moved.UpdateTaskSlot(1 + others.Count);
    }

    private void OfferToEmptySlots()
    {
        // A slot that takes a task recalculates the row, which would offer again from inside this loop.
        if (_offering)
            return;
        _offering = true;
        try
        {
            foreach (var model in collection.ActiveTaskModels.Where(static m => m.TaskKey.Value.IsNotPresent))
                model.Offer();
        }
        finally
        {
            _offering = false;
        }
    }
}

/// <summary>Forgets the focused task when the area panel closes; the first closing it sees does not count.</summary>
public sealed class TaskFocusModel : ITaskFocusModel
{
    public TaskFocusModel(IPanelManagementService panels, IDisposer disposer)
    {
        FocusedTask = new ReactiveProperty<IOptional<TaskKey>>(Optional.Empty<TaskKey>()).AddTo(disposer);
        panels.PanelClosed.Skip(1).Where(static type => type == typeof(AreaInfoPanelView))
            .Subscribe(_ => FocusedTask.Value = Optional.Empty<TaskKey>()).AddTo(disposer);
    }

    public IReactiveProperty<IOptional<TaskKey>> FocusedTask { get; }
}

/// <summary>What the task views follow of a slot.</summary>
public static class TaskModelStreams
{
    /// <summary>The slot's task with its action, at once and on every change; empty while either is missing.</summary>
    public static IObservable<IOptional<(TaskKey Key, ITaskActionModel Action)>> CurrentTask(this ITaskModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.TaskKey.CombineLatest(model.ActionModel, static (key, action) => key.Combine(action, static (k, a) => (k, a)));
    }

    /// <summary>When a task's text must be written again: a change of language or of the number of unlocked stations.</summary>
    public static IObservable<Unit> DescriptionChanges(ILocalizationService localization, ICityModel city)
    {
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(city);
        return localization.CurrentLanguageCode.DistinctUntilChanged().Skip(1).Select(static _ => Unit.Default)
            .Merge(city.NumberOfUnlockedFireStations.SkipLatestValueOnSubscribe().Select(static _ => Unit.Default));
    }
}
