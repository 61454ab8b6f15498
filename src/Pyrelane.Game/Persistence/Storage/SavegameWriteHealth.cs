using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Persistence.Logging;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>
/// Whether the savegame reaches the disk. A failure streak starts with the first failed write while every file's last
/// write had worked, and ends once the last write of each file has worked again.
/// </summary>
public interface ISavegameWriteHealth
{
    /// <summary>The failure that started the current streak; null while saving works.</summary>
    IReadOnlyReactiveProperty<SaveFailure?> Failure { get; }

    /// <summary>Reports how a write of <paramref name="file"/> ended (null: it worked); any thread may call it.</summary>
    void Report(SavegameFile file, Exception? failure);
}

/// <inheritdoc />
/// <remarks>
/// Reports from the primary's worker are posted to the next frame, so the streak changes on the main thread. The log
/// gets one error when a streak starts and one line when it ends: a full disk would otherwise log every save attempt.
/// </remarks>
public sealed class SavegameWriteHealth(FrameDriver frames, ISavegamePathProvider paths, IMVPLogger logger)
    : ISavegameWriteHealth, IDisposable
{
    private readonly ReactiveProperty<SaveFailure?> _failure = new(null);
    private readonly SaveFailure?[] _last = new SaveFailure?[2];

    public IReadOnlyReactiveProperty<SaveFailure?> Failure => _failure;

    public void Report(SavegameFile file, Exception? failure)
    {
        var outcome = failure is null ? null : SaveFailure.From(failure, paths.GetDirectoryPath());
        frames.Post(() => Apply(file, outcome));
    }

    public void Dispose() => _failure.Dispose();

    private void Apply(SavegameFile file, SaveFailure? outcome)
    {
        _last[(int)file] = outcome;
        var failing = _last[(int)SavegameFile.Primary] ?? _last[(int)SavegameFile.Backup];
        var before = _failure.Value;
        if (failing is not null && before is not null)
            return;
        if (failing is not null)
            logger.Log(LogLevel.Error, $"{SavegameLogger.Tag}Progress cannot be saved ({failing.Kind}) in {failing.Folder}, " +
                $"saving keeps trying: {failing.Detail}", null, null);
        else if (before is not null)
            logger.Log(LogLevel.Information, $"{SavegameLogger.Tag}Saving works again.", null, null);
        _failure.Value = failing;
    }
}
