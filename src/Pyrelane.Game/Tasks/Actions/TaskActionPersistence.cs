using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Shell.Sessions;

namespace Pyrelane.Game.Tasks.Actions;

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

    /// <summary>
    /// The play time marks the record completed, so a task done before any play time was counted (the first moments of
    /// a new savegame) is stamped one tick in: a stamp of 0 would read as open, and the task would complete again.
    /// </summary>
    public void CompleteTask()
    {
        _record.CompletedTimestamp = SerializableTimestamp.Of(Now);
        _record.CompletedPlaytimeTicks = Math.Max(1, _session.OverallPlayTimeTicks);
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
