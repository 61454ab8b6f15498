using System.Reactive.Linq;

namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>The prepared savegames shipped with a debug build, in the order they are listed.</summary>
public sealed record CheatSavegamesConfig(IReadOnlyList<CheatSavegameEntryConfig> Savegames)
{
    /// <summary>
    /// Every "*.json" of every subfolder of <paramref name="folder"/>, the subfolder's name as its version, folders and
    /// files in name order; a missing folder lists nothing.
    /// </summary>
    public static CheatSavegamesConfig FromFolder(string folder) => !Directory.Exists(folder)
        ? new([])
        : new([.. Directory.GetDirectories(folder).Order(StringComparer.Ordinal).SelectMany(version =>
            Directory.GetFiles(version, "*.json").Order(StringComparer.Ordinal).Select(file => new CheatSavegameEntryConfig(
                Path.GetFileName(version), Path.GetFileNameWithoutExtension(file), File.ReadAllText(file))))]);
}
