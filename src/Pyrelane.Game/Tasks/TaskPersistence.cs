using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Shell.Sessions;

namespace Pyrelane.Game.Tasks;

/// <summary>The progress a counting task has gathered, kept in its slot's record.</summary>
public interface ITaskCurrentAmountPersistence
{
    IReactiveProperty<double> Current { get; }

    /// <summary>Starts the slot afresh for its next task: no progress, started now, not completed.</summary>
    void ResetCurrentAmount();
}

/// <summary>One task slot's record: the task it holds, its place in the row, its progress and its stamps.</summary>
public interface ITaskActionPersistence : ITaskCurrentAmountPersistence
{
    TaskKey TaskKey { get; }

    IReadOnlyReactiveProperty<int> TaskSlot { get; }

    DateTime TaskStartedTimestamp { get; }

    long TaskStartedPlaytimeTicks { get; }

    DateTime TaskCompletedTimestamp { get; }

    long TaskCompletedPlaytimeTicks { get; }

    double SecondsToStart { get; }

    double PlaytimeSecondsToStart { get; }

    double SecondsToComplete { get; }

    double PlaytimeSecondsToComplete { get; }

    void UpdateTaskKey(TaskKey taskKey);

    /// <summary>Sets the place in the row and tells its observers, even when it stays the same.</summary>
    void UpdateTaskSlot(int taskSlot);

    /// <summary>Stamps the moment the task met its requirement.</summary>
    void CompleteTask();
}

/// <summary>Makes the wrapper of one slot record, its write-backs owned by the given owner.</summary>
public interface ITaskActionPersistenceFactory
{
    ITaskActionPersistence Create(TaskActionSavegame savegame, IDisposer disposer);
}

/// <summary>Makes new, empty slot records.</summary>
public interface ITaskActionSavegameFactory
{
    TaskActionSavegame Create(int taskSlot);
}

/// <summary>The task section: the collected tasks and the slots of the city in use.</summary>
public interface ITaskPersistence
{
    /// <summary>The collected tasks of the city in use, in the order they were collected; it follows later collections.</summary>
    IReadOnlyList<TaskKey> CompletedTasks { get; }

    IReadOnlyList<ITaskActionPersistence> ActiveTasks { get; }

    CityId ActiveCityId { get; }

    void CompleteTask(TaskKey taskKey);

    /// <exception cref="InvalidOperationException">No slot holds the key.</exception>
    ITaskActionPersistence GetActionPersistence(TaskKey taskKey);

    /// <summary>Switches the slots to another city's; each city keeps its own.</summary>
    void Reset(CityId cityId);
}

/// <summary>Where the play time and the wall clock are read, for the stamps of the task records.</summary>
internal static class TaskStamps
{
    public static double WholeSeconds(TimeSpan span) => Math.Round(span.TotalSeconds, MidpointRounding.ToEven);

    public static double WholeSeconds(long ticks) => Math.Round(ticks / (double)TimeSpan.TicksPerSecond, MidpointRounding.ToEven);
}

/// <summary>One slot record, mirrored into reactive values that write back at once.</summary>
public sealed class TaskActionPersistence : ITaskActionPersistence
{
    private readonly TaskActionSavegame _record;
    private readonly ISessionPersistence _session;
    private readonly IScheduler _scheduler;
    private readonly ReactiveProperty<int> _taskSlot;

    public TaskActionPersistence(TaskActionSavegame record, ISessionPersistence session, IScheduler scheduler, IDisposer disposer)
    {
        _record = record;
        _session = session;
        _scheduler = scheduler;
        _taskSlot = new ReactiveProperty<int>(record.TaskSlot).AddTo(disposer);
        _taskSlot.SkipLatestValueOnSubscribe().Subscribe(slot => _record.TaskSlot = slot).AddTo(disposer);
        var current = new ReactiveProperty<double>(record.Current).AddTo(disposer);
        current.SkipLatestValueOnSubscribe().Subscribe(value => _record.Current = value).AddTo(disposer);
        Current = current;
    }

    public IReactiveProperty<double> Current { get; }

    public TaskKey TaskKey => _record.TaskKey;

    public IReadOnlyReactiveProperty<int> TaskSlot => _taskSlot;

    public DateTime TaskStartedTimestamp => _record.StartedTimestamp.Time;

    public long TaskStartedPlaytimeTicks => _record.StartedPlaytimeTicks;

    public DateTime TaskCompletedTimestamp => _record.CompletedTimestamp.Time;

    public long TaskCompletedPlaytimeTicks => _record.CompletedPlaytimeTicks;

    public double SecondsToStart => TaskStamps.WholeSeconds(Now - TaskStartedTimestamp);

    public double PlaytimeSecondsToStart => TaskStamps.WholeSeconds(_session.OverallPlayTimeTicks - TaskStartedPlaytimeTicks);

    public double SecondsToComplete => TaskStamps.WholeSeconds(Now - TaskCompletedTimestamp);

    public double PlaytimeSecondsToComplete => TaskStamps.WholeSeconds(_session.OverallPlayTimeTicks - TaskCompletedPlaytimeTicks);

    private DateTime Now => _scheduler.Now.UtcDateTime;

    public void UpdateTaskKey(TaskKey taskKey) => _record.TaskKey = taskKey.ToTuple();

    public void UpdateTaskSlot(int taskSlot) => _taskSlot.SetValueAndForceNotify(taskSlot);

    public void CompleteTask()
    {
        _record.CompletedTimestamp = SerializableTimestamp.Of(Now);
        _record.CompletedPlaytimeTicks = _session.OverallPlayTimeTicks;
    }

    public void ResetCurrentAmount()
    {
        Current.Value = 0;
        _record.Current = 0;
        _record.StartedTimestamp = SerializableTimestamp.Of(Now);
        _record.StartedPlaytimeTicks = _session.OverallPlayTimeTicks;
        _record.CompletedTimestamp = new SerializableTimestamp();
        _record.CompletedPlaytimeTicks = 0;
    }

    /// <inheritdoc cref="ITaskActionPersistenceFactory"/>
    public sealed class Factory(ISessionPersistence session, IScheduler scheduler) : ITaskActionPersistenceFactory
    {
        public ITaskActionPersistence Create(TaskActionSavegame savegame, IDisposer disposer) =>
            new TaskActionPersistence(savegame, session, scheduler, disposer);
    }
}

/// <inheritdoc cref="ITaskActionSavegameFactory"/>
public sealed class TaskActionSavegameFactory(ISessionPersistence session, IScheduler scheduler) : ITaskActionSavegameFactory
{
    public TaskActionSavegame Create(int taskSlot) => new()
    {
        TaskKey = (0, 0),
        TaskSlot = taskSlot,
        Current = 0,
        StartedTimestamp = SerializableTimestamp.Of(scheduler.Now.UtcDateTime),
        StartedPlaytimeTicks = session.OverallPlayTimeTicks,
        CompletedTimestamp = new SerializableTimestamp(),
        CompletedPlaytimeTicks = 0,
    };
}

/// <summary>
/// Owns the task section for the savegame's life: it keeps the slot list of the city in use filled to the configured
/// number of slots and wraps each of its records; the other cities' lists wait untouched.
/// </summary>
public sealed class TaskPersistence : ITaskPersistence
{
    private readonly TaskSavegame _section;
    private readonly ITaskActionPersistenceFactory _actions;
    private readonly ITaskActionSavegameFactory _records;
    private readonly ISessionPersistence _session;
    private readonly ITaskSystemConfig _config;
    private readonly IScheduler _scheduler;
    private readonly ICustomLifecycle _lifecycle;
    private readonly List<ITaskActionPersistence> _active = [];

    public TaskPersistence(
        TaskSavegame section, ITaskActionPersistenceFactory actions, ITaskActionSavegameFactory records, ISessionPersistence session,
        ITaskSystemConfig config, IScheduler scheduler, IDisposer disposer)
    {
        _section = section;
        _actions = actions;
        _records = records;
        _session = session;
        _config = config;
        _scheduler = scheduler;
        _lifecycle = CustomLifecycle.Create(disposer);
        CompletedTasks = new CompletedView(section);
        FillActiveCity();
    }

    public IReadOnlyList<TaskKey> CompletedTasks { get; }

    public IReadOnlyList<ITaskActionPersistence> ActiveTasks => _active;

    public CityId ActiveCityId => _section.ActiveCityId;

    public void CompleteTask(TaskKey taskKey)
    {
        _section.CompletedTasks.Add((_section.ActiveCityId, taskKey.OrderedFireStationId, taskKey.TaskId));
        _section.CompletedTimestamp = SerializableTimestamp.Of(_scheduler.Now.UtcDateTime);
        _section.CompletedPlaytimeTicks = _session.OverallPlayTimeTicks;
    }

    public ITaskActionPersistence GetActionPersistence(TaskKey taskKey) => _active.First(a => a.TaskKey == taskKey);

    public void Reset(CityId cityId)
    {
        _section.ActiveCityId = cityId;
        _lifecycle.Reset();
        _active.Clear();
        FillActiveCity();
        _section.StartedTimestamp = SerializableTimestamp.Of(_scheduler.Now.UtcDateTime);
        _section.StartedPlaytimeTicks = 0;
        _section.CompletedTimestamp = new SerializableTimestamp();
        _section.CompletedPlaytimeTicks = 0;
    }

    private void FillActiveCity()
    {
        if (!_section.ActiveTasks.TryGetValue(_section.ActiveCityId, out var slots))
            _section.ActiveTasks[_section.ActiveCityId] = slots = [];
        while (slots.Count < _config.MaxTaskSlots)
            slots.Add(_records.Create(slots.Count + 1));
        foreach (var record in slots)
            _active.Add(_actions.Create(record, _lifecycle));
    }

    /// <summary>The section's collected tasks of the city in use, read live.</summary>
    private sealed class CompletedView(TaskSavegame section) : IReadOnlyList<TaskKey>
    {
        private IEnumerable<TaskKey> Keys => section.CompletedTasks
            .Where(t => t.Item1 == section.ActiveCityId)
            .Select(static t => new TaskKey(t.Item2, t.Item3));

        public int Count => Keys.Count();

        public TaskKey this[int index] => Keys.ElementAt(index);

        public IEnumerator<TaskKey> GetEnumerator() => Keys.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

/// <summary>The task section in the savegame scope, so the slots outlive a change of city.</summary>
public sealed class TaskSavegameInstaller(TaskSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(savegame);
        if (!scope.HasBinding<ITaskSystemConfig>())
            scope.BindInstance(TaskSystemConfig.Shipped).As<ITaskSystemConfig>();
        scope.Bind<TaskActionPersistence.Factory>().AsInterfaces();
        scope.Bind<TaskActionSavegameFactory>().AsInterfaces();
        scope.Bind<TaskPersistence>().AsInterfaces();
    }
}
