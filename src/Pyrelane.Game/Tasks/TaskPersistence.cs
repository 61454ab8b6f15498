using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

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
