namespace Pyrelane.Game.Persistence.Loading;

/// <summary>A failed savegame load: its reason, what went wrong and the data that failed.</summary>
public interface ILoadError
{
    LoadErrorReason Reason { get; }

    string Description { get; }

    string Data { get; }

    /// <summary>The description, a line break and the data: what a support mail carries.</summary>
    string Text { get; }
}

/// <summary>A load error with its three values.</summary>
public sealed record LoadError(LoadErrorReason Reason, string Description, string Data) : ILoadError
{
    public string Text => Description + "\r\n" + Data;

    /// <summary>
    /// Set when the failing text still holds savegame data, as a file whose version member was damaged does: whatever
    /// the reason, such a file is not "nothing to load" and must never be answered with a fresh start.
    /// </summary>
    public bool HoldsData { get; init; }

    /// <summary>The folder that holds the savegame files, set when neither of them loads: the panel names it.</summary>
    public string? Folder { get; init; }

    /// <summary>True when the error means there is nothing to load rather than something damaged.</summary>
    public static bool IsNothingToLoad(ILoadError error) =>
        error.Reason is LoadErrorReason.NoFile or LoadErrorReason.EmptyJsonString or LoadErrorReason.NoVersion
        && error is not LoadError { HoldsData: true };

    /// <summary>The description followed by the exception's full text, type, message and origin.</summary>
    public static LoadError WithException(
        LoadErrorReason reason, Exception? exception, string description, string data) =>
        new(reason, description + "\r\n" + exception, data);

    public static LoadError NoFile() => new(LoadErrorReason.NoFile, "Could not find the savegame file.", "");

    public static LoadError ReadingError(Exception e) =>
        WithException(LoadErrorReason.Unknown, e, "Error when reading the local file:", "");

    public static LoadError EmptyJson() =>
        new(LoadErrorReason.EmptyJsonString, "The Json contained in the local file is empty.", "");

    public static LoadError JsonParsingError(Exception e, string json) =>
        WithException(LoadErrorReason.JsonParsing, e, "Error when parsing JSON string: ", json);

    public static LoadError JsonWithoutAVersion(string rootJson, Exception? e, bool holdsData = false) =>
        WithException(LoadErrorReason.NoVersion, e, "The JObject did not contain any version information: ", rootJson)
            with
        { HoldsData = holdsData };

    public static LoadError SavegameVersionTooHigh(int version, int maxVersion, string json) =>
        new(LoadErrorReason.SavegameVersionTooHigh,
            $"Savegame version {version} is too high to migrate. Max version: {maxVersion}.", json);

    public static LoadError ErrorWhileMigrating(int from, int to, Exception e, string document) =>
        WithException(LoadErrorReason.MigrationError, null,
            $"Migration failed while migrating from version {from} to {to}.\r\n{e.InnerException ?? e}",
            e.InnerException is null ? document : "");

    public static LoadError JsonMigrationConversionFailed(Exception e) =>
        WithException(LoadErrorReason.JsonMigrationObjectCreation, e,
            "Tried to migrate a savegame, but the JsonMigrationObject could not get created.", "");

    public static LoadError HardResetNeeded(string json) =>
        new(LoadErrorReason.HardResetNeeded, "hard reset required", json);

    /// <summary>A savegame that parses but holds values the game's rules do not allow, each named.</summary>
    public static LoadError BrokenRules(IReadOnlyList<string> problems) =>
        new LoadError(LoadErrorReason.SavegameCreationError,
            "The savegame holds values the game cannot hold:\r\n" + string.Join("\r\n", problems), "")
        { HoldsData = true };

    /// <summary>A file far larger than any savegame, refused before it is read.</summary>
    public static LoadError TooLarge(long length, long bound) =>
        new LoadError(LoadErrorReason.Unknown,
            string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"The savegame file holds {length} bytes; a savegame is never above {bound}, so it is not read."), "")
        { HoldsData = true };

    public static LoadError CreationError(Exception e) =>
        WithException(LoadErrorReason.SavegameCreationError, e, "Could not find the savegame file.", "");
}
