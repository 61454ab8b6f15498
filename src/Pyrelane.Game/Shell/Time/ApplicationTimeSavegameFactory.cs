using System.Reactive.Concurrency;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Shell.Time;

/// <summary>Makes the section of a fresh savegame.</summary>
public interface IApplicationTimeSavegameFactory
{
    ApplicationTimeSavegame CreateSavegame();
}

/// <summary>A fresh section already holds its creation time, so offline time is never counted from year one.</summary>
public sealed class ApplicationTimeSavegameFactory(IScheduler scheduler) : IApplicationTimeSavegameFactory
{
    public ApplicationTimeSavegame CreateSavegame() => new() { LastSavedTimeStamp = SerializableTimestamp.Of(scheduler.Now.UtcDateTime) };
}
