using System.Reactive;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Logging;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell;

namespace Pyrelane.Game.Persistence.Saving;

/// <summary>When the savegame goes to its targets; its before-saving signal opens every save-all.</summary>
public interface ISavegameScheduler : IBeforeSavingSignal
{
    /// <summary>Saves through every saver now, also while suspended.</summary>
    void SaveAll();

    /// <summary>Stops timer, pause and quit saves until <see cref="Resume"/>.</summary>
    void Suspend();

    /// <summary>Allows them again and saves through every saver now.</summary>
    void Resume();

    /// <summary>True from <see cref="Suspend"/> until the next <see cref="Resume"/>.</summary>
    bool IsSuspended { get; }
}

/// <summary>
/// The save schedule of one loaded savegame: a timer per saver on the unscaled scheduler, and a save-all when the
/// application pauses or quits. A saver that fails is logged and skipped, so the others still save and its timer goes
/// on; on quit the queued writes are finished before the process may end. Every save, by timer too, signals before
/// saving and stamps the header's update time from the scheduler's clock (never moving it back), so that a start can tell which of the two
/// files is newer.
/// </summary>
public sealed class SavegameScheduler<T> : ISavegameScheduler, ISavegameReplacerService<T>
{
    private readonly IReadOnlyList<ISavegameSaver> _savers;
    private readonly ISavegameFileWriter _writer;
    private readonly ISavegameLogger _logger;
    private readonly IScheduler _clock;
    private readonly Subject<Unit> _onBeforeSaving = new();
    private ISavegame<T>? _savegame;
    private bool _isEnabled = true;

    public SavegameScheduler(
        IEnumerable<ISavegameSaver> savers, ISavegame<T>? savegame, IDispatcher dispatcher, IDisposer disposer,
        IScheduler scheduler, ISavegameFileWriter writer, ISavegameLogger logger)
    {
        _savers = [.. savers];
        _savegame = savegame;
        _writer = writer;
        _logger = logger;
        _clock = scheduler;
        _onBeforeSaving.AddTo(disposer);
        dispatcher.OnApplicationPauseEnter().Subscribe(_ => SaveAllWhenEnabled()).AddTo(disposer);
        dispatcher.OnApplicationQuit().Subscribe(_ => SaveAllWhenEnabled()).AddTo(disposer);
        foreach (var saver in _savers)
        {
            scheduler.ScheduleRepeating(saver.DueTime, saver.Interval, () =>
            {
                if (_savegame is not { } current || !_isEnabled)
                    return;
                // A timer save is the one a killed process leaves behind, so it must be as fresh as any other.
                _onBeforeSaving.OnNext(Unit.Default);
                Stamp(current);
                SaveThrough(saver, current);
            }).AddTo(disposer);
        }
    }

    public IObservable<Unit> OnBeforeSaving => _onBeforeSaving;

    public bool IsEnabled => _isEnabled;

    public bool IsSuspended => !_isEnabled;

    public void SaveAll()
    {
        _onBeforeSaving.OnNext(Unit.Default);
        if (_savegame is not { } current)
            return;
        Stamp(current);
        foreach (var saver in _savers)
            SaveThrough(saver, current);
    }

    public void Suspend() => _isEnabled = false;

    public void Resume()
    {
        _isEnabled = true;
        SaveAll();
    }

    public void ReplaceSavegame(ISavegame<T> savegame)
    {
        _savegame = savegame;
        SaveAll();
    }

    private void SaveAllWhenEnabled()
    {
        if (_savegame is null || !_isEnabled)
            return;
        SaveAll();
        // Pausing may end in the process being killed, and quitting does; neither may leave a queued write behind.
        _writer.Flush();
    }

    private void Stamp(ISavegame<T> savegame)
    {
        if (savegame.MetaDataSavegame is not { } header)
            return;
        // Never back: a clock set back must not make this save look older than one already written.
        var now = _clock.Now.UtcDateTime;
        if (now > header.UpdatedAtUtc)
            header.UpdatedAtUtc = now;
        header.PlayTimeTicks = (header.UpdatedAtUtc - header.CreatedAtUtc).Ticks;
    }

    private void SaveThrough(ISavegameSaver saver, ISavegame<T> savegame)
    {
        try
        {
            saver.Save(savegame);
        }
        catch (Exception e)
        {
            _logger.Error($"{saver.GetType().Name} failed: {e.Message}", e);
        }
    }
}
