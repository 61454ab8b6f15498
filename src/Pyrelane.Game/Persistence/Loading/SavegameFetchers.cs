using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>Which file a fetcher reads.</summary>
public enum LoadingContext
{
    Local = 0,
    Backup = 1,
}

/// <summary>Fetches a savegame text with the version read from its root.</summary>
public interface ISavegameFetcher
{
    LoadResult<SavegameJsonObject> Fetch();
}

/// <summary>Fetches a savegame from a given text, such as one received from the cloud.</summary>
public interface ITextSavegameFetcher
{
    LoadResult<SavegameJsonObject> Fetch(string? text);
}

/// <summary>Checks that a text is a JSON object with a usable version.</summary>
public static class SavegameFetcherUtility
{
    public static LoadResult<SavegameJsonObject> ConvertToFetchResult(string? json)
    {
        JsonObject root;
        try
        {
            root = new Migrations.JsonMigrationObject(json ?? "").Node as JsonObject
                   ?? throw new JsonException("The savegame text is not a JSON object.");
        }
        catch (Exception e)
        {
            // Duplicate keys throw ArgumentException, not JsonException; both mean the text is not a savegame.
            return LoadResult<SavegameJsonObject>.Failure(LoadError.JsonParsingError(e, json ?? ""));
        }

        if (!root.TryGetPropertyValue("Version", out var versionNode) || versionNode is null)
            return NoVersion(root, null);
        try
        {
            var version = versionNode.GetValue<int>();
            return version == 0
                ? NoVersion(root, null)
                : LoadResult<SavegameJsonObject>.Success(new SavegameJsonObject(version, json));
        }
        catch (Exception e)
        {
            return NoVersion(root, e);
        }
    }

    private static LoadResult<SavegameJsonObject> NoVersion(JsonObject root, Exception? e) =>
        LoadResult<SavegameJsonObject>.Failure(LoadError.JsonWithoutAVersion(
            root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }), e, HoldsData(root)));

    /// <summary>Whether the root still carries sections or their compressed form: then it is damage, not an empty start.</summary>
    private static bool HoldsData(JsonObject root) =>
        root.TryGetPropertyValue("Data", out var data) && data switch
        {
            null => false,
            JsonObject sections => sections.Count > 0,
            JsonArray => true,
            _ => data.GetValueKind() != JsonValueKind.String || data.GetValue<string>().Length > 0,
        };
}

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

/// <inheritdoc />
public sealed class TextSavegameFetcher : ITextSavegameFetcher
{
    public LoadResult<SavegameJsonObject> Fetch(string? text) => SavegameFetcherUtility.ConvertToFetchResult(text);
}
