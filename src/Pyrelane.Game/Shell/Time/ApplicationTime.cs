using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Shell.Time;

/// <summary>The savegame section that holds when the game was last saved.</summary>
public sealed class ApplicationTimeSavegame
{
    /// <summary>The UTC time of the last save of all targets.</summary>
    public DateTime LastSavedTimeStamp { get; set; }
}

/// <summary>When the loaded savegame was last saved.</summary>
public interface IApplicationTimePersistence
{
    DateTime LastSavedTimeStamp { get; }
}

/// <summary>Stamps the section with the time just before every save of all targets.</summary>
public sealed class ApplicationTimePersistence : IApplicationTimePersistence
{
    private readonly ApplicationTimeSavegame _savegame;

    public ApplicationTimePersistence(
        ApplicationTimeSavegame savegame, IBeforeSavingSignal saving, IScheduler scheduler, IDisposer disposer)
    {
        _savegame = savegame;
        saving.OnBeforeSaving.Subscribe(_ => _savegame.LastSavedTimeStamp = scheduler.Now.UtcDateTime).AddTo(disposer);
    }

    public DateTime LastSavedTimeStamp => _savegame.LastSavedTimeStamp;
}

/// <summary>Makes the section of a fresh savegame.</summary>
public interface IApplicationTimeSavegameFactory
{
    ApplicationTimeSavegame CreateSavegame();
}

/// <summary>A fresh section already holds its creation time, so offline time is never counted from year one.</summary>
public sealed class ApplicationTimeSavegameFactory(IScheduler scheduler) : IApplicationTimeSavegameFactory
{
    public ApplicationTimeSavegame CreateSavegame() => new() { LastSavedTimeStamp = scheduler.Now.UtcDateTime };
}
