/*
 * Builds the record a task slot starts from, without progress and stamped as started at the
 * current UTC time and overall play time.
 */
using System.Reactive.Concurrency;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Shell.Sessions;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>Makes new, empty slot records.</summary>
public interface ITaskActionSavegameFactory
{
    TaskActionSavegame Create(int taskSlot);
}

/// <inheritdoc cref="ITaskActionSavegameFactory"/>
public sealed class TaskActionSavegameFactory(ISessionPersistence session, IScheduler scheduler) : ITaskActionSavegameFactory
{
    /// <summary>
    /// The key stays (0, 0) until TaskActionPersistence.UpdateTaskKey writes a task over it; zero
    /// CompletedPlaytimeTicks mark the record as open.
    /// </summary>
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
