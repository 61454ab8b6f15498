/*
 * Turns the JSON files one folder level below the root into text records, read lazily.
 */
namespace Pyrelane.Game.Presentation.Localization;

/// <summary>Reads <c>&lt;root&gt;/&lt;language&gt;/&lt;feature&gt;.json</c>.</summary>
public sealed class DirectoryTextContentSource(string root) : ITextContentSource
{
    /// <summary>
    /// Ordinal sorting fixes the load order, so a duplicate-term error names its two features in a
    /// stable order.
    /// </summary>
    public IEnumerable<TextFile> Files =>
        from languageFolder in Directory.EnumerateDirectories(root).Order(StringComparer.Ordinal)
        from file in Directory.EnumerateFiles(languageFolder, "*.json").Order(StringComparer.Ordinal)
        select new TextFile(Path.GetFileName(languageFolder), Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
}
