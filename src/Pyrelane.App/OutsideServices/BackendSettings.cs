using System.Text.Json;
using Pyrelane.Services.Settings;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The backend's side of the optional <c>settings.json</c> in the data folder: the live-operations hosts and keys, and
/// the folder of the local backend's state, which several data folders may share to play one account on two devices.
/// </summary>
public sealed record BackendSettings(LiveOpsSettings LiveOps, string LocalBackendFolder)
{
    public const string FileName = SettingsEntries.FileName;

    /// <summary>The local backend's folder inside a data folder, where a game keeps it that is given no shared one.</summary>
    public const string OwnFolderName = "local-backend";

    /// <summary>Reads the settings of <paramref name="dataFolder"/>; a missing or broken file gives the defaults.</summary>
    public static BackendSettings Read(string dataFolder) => Read(dataFolder, null, []);

    /// <summary>
    /// Reads the settings of <paramref name="dataFolder"/>. The local backend's folder is <paramref name="sharedFolder"/>
    /// (the data folder's own when null) unless the file names one inside the data folder or beside it; each entry that
    /// breaks its rule is one line of <paramref name="problems"/> and keeps its default.
    /// </summary>
    public static BackendSettings Read(string dataFolder, string? sharedFolder, ICollection<string> problems)
    {
        var text = SettingsEntries.Text(dataFolder, problems);
        var root = SettingsEntries.Root(text, problems);
        var folder = sharedFolder ?? Path.Combine(dataFolder, OwnFolderName);
        if (root is { } found)
        {
            foreach (var entry in found.EnumerateObject())
            {
                if (!string.Equals(entry.Name, "localBackendFolder", StringComparison.OrdinalIgnoreCase))
                    continue;
                if (entry.Value.ValueKind == JsonValueKind.String && string.IsNullOrWhiteSpace(entry.Value.GetString()))
                    continue;
                if (entry.Value.ValueKind == JsonValueKind.String && Within(dataFolder, entry.Value.GetString()!) is { } named)
                    folder = named;
                else
                    problems.Add($"{FileName}: \"localBackendFolder\" must name a folder inside the data folder or beside it; {folder} is used");
            }
        }

        var liveOps = LiveOpsSettings.Checked(SettingsEntries.Section<LiveOpsSettings>(root, "liveOps", problems), problems);
        return new BackendSettings(liveOps, folder);
    }

    public override string ToString() => $"BackendSettings {{ LiveOps = {LiveOps}, LocalBackendFolder = {LocalBackendFolder} }}";

    // A named folder may lie inside the data folder or beside it, among the folders that hold the user's data folders,
    // and holds no character a path may not; "../../x" and a NUL are refused.
    private static string? Within(string dataFolder, string named)
    {
        if (named.Any(char.IsControl) || named.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return null;
        string full, beside;
        try
        {
            var data = Path.GetFullPath(dataFolder);
            full = Path.GetFullPath(Path.Combine(data, named));
            beside = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(data)) ?? data;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }

        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        var root = Path.TrimEndingDirectorySeparator(beside) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, comparison) && full.Length > root.Length ? full : null;
    }
}
