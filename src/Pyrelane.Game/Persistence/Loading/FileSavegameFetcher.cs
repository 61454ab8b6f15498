using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>
/// Reads one of the two savegame files; a read takes no lock, so callers flush pending writes first. A file above
/// <see cref="MaxBytes"/> is refused before it is read, and any failure of the read is a reading error.
/// </summary>
public sealed class FileSavegameFetcher(string path) : ISavegameFetcher
{
    /// <summary>16 MiB: some hundred times the largest savegame that play makes.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    public string Path => path;

    public LoadResult<SavegameJsonObject> Fetch()
    {
        if (!File.Exists(path))
            return LoadResult<SavegameJsonObject>.Failure(LoadError.NoFile());
        string text;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxBytes)
                return LoadResult<SavegameJsonObject>.Failure(LoadError.TooLarge(length, MaxBytes));
            text = File.ReadAllText(path);
        }
        catch (Exception e)
        {
            // Whatever fails here, the other file is still to be tried.
            return LoadResult<SavegameJsonObject>.Failure(LoadError.ReadingError(e));
        }

        return text.Length == 0
            ? LoadResult<SavegameJsonObject>.Failure(LoadError.EmptyJson())
            : SavegameFetcherUtility.ConvertToFetchResult(text);
    }

    public static FileSavegameFetcher Primary(ISavegamePathProvider paths) => new(paths.GetCompleteInternalPath());

    public static FileSavegameFetcher Backup(ISavegamePathProvider paths) => new(paths.GetCompleteBackupPath());
}
