using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Shell.Time;

/// <summary>When the loaded savegame was last saved.</summary>
public interface IApplicationTimePersistence
{
    DateTime LastSavedTimeStamp { get; }
}

/// <summary>Stamps the section with the time just before every save of all targets; the stamp never moves back.</summary>
public sealed class ApplicationTimePersistence : IApplicationTimePersistence
{
    private readonly ApplicationTimeSavegame _savegame;

    public ApplicationTimePersistence(
        ApplicationTimeSavegame savegame, IBeforeSavingSignal saving, IScheduler scheduler, IDisposer disposer)
    {
        _savegame = savegame;
        saving.OnBeforeSaving.Subscribe(_ =>
            _savegame.LastSavedTimeStamp = SerializableTimestamp.Forward(_savegame.LastSavedTimeStamp, scheduler.Now.UtcDateTime)).AddTo(disposer);
    }

    public DateTime LastSavedTimeStamp => _savegame.LastSavedTimeStamp.Time;
}
