using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>Reads one of the two savegame files; a read takes no lock, so callers flush pending writes first.</summary>
public sealed class FileSavegameFetcher(string path) : ISavegameFetcher
{
    public LoadResult<SavegameJsonObject> Fetch()
    {
        if (!File.Exists(path))
            return LoadResult<SavegameJsonObject>.Failure(LoadError.NoFile());
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LoadResult<SavegameJsonObject>.Failure(LoadError.ReadingError(e));
        }

        return text.Length == 0
            ? LoadResult<SavegameJsonObject>.Failure(LoadError.EmptyJson())
            : SavegameFetcherUtility.ConvertToFetchResult(text);
    }

    public static FileSavegameFetcher Primary(ISavegamePathProvider paths) => new(paths.GetCompleteInternalPath());

    public static FileSavegameFetcher Backup(ISavegamePathProvider paths) => new(paths.GetCompleteBackupPath());
}
