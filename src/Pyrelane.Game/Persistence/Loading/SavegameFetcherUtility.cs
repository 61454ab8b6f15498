using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Loading;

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
