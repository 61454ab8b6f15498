using System.Globalization;
using System.Reactive.Concurrency;
using Pyrelane.Engine.Files;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Keeps a savegame file aside before the game would write over it or start without it.</summary>
public interface ISavegameKeeper
{
    /// <summary>The folder where files set aside are kept.</summary>
    string KeptFolder { get; }

    /// <summary>
    /// Moves the file at <paramref name="path"/> into the kept folder under its name, the moment and
    /// <paramref name="why"/>, and logs where; the oldest beyond <see cref="SavegameKeeper.KeptCount"/> go. The new
    /// path, or nothing when there was no file or it could not be moved (which is logged too).
    /// </summary>
    string? KeepAside(string path, string why);
}

/// <inheritdoc />
public sealed class SavegameKeeper(ISavegamePathProvider paths, IScheduler scheduler, IMVPLogger logger)
    : ISavegameKeeper
{
    public const string KeptFolderName = "kept";

    /// <summary>How many files are kept; each is a whole savegame, so a few are plenty.</summary>
    public const int KeptCount = 5;

    public string KeptFolder => Path.Combine(paths.GetDirectoryPath(), KeptFolderName);

    public string? KeepAside(string path, string why)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            Directory.CreateDirectory(KeptFolder);
            var stamp = scheduler.Now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var name = Path.GetFileName(path);
            var kept = Path.Combine(KeptFolder, $"{stamp}-{why}-{name}");
            for (var n = 2; File.Exists(kept); n++)
                kept = Path.Combine(KeptFolder, $"{stamp}-{why}-{n}-{name}");
            SafeFile.Move(path, kept);
            logger.Log(LogLevel.Warning, $"[Savegame] {name} ({why}) is kept aside at {kept}", null, null);
            DropOldest();
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.Log(LogLevel.Error, $"[Savegame] {path} ({why}) could not be kept aside; it stays where it is", e, null);
            return null;
        }
    }

    private void DropOldest()
    {
        // The names begin with the moment, so their order is their age.
        var files = Directory.GetFiles(KeptFolder).Order(StringComparer.Ordinal).ToList();
        foreach (var old in files.Take(Math.Max(0, files.Count - KeptCount)))
            File.Delete(old);
    }
}
