namespace Pyrelane.Engine.Content;

/// <summary>
/// The read-only content shipped with the program (tables, texts, icons), found beside the program's own files
/// whatever the working directory. Paths are relative and may not climb out of the folder.
/// </summary>
public sealed class ContentFolder
{
    public ContentFolder(string root) => Root = System.IO.Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The content folder copied next to the running program.</summary>
    public static ContentFolder BesideProgram() => new(System.IO.Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The full path of a content file, refusing paths that are absolute or leave the folder.</summary>
    public string PathOf(string relative)
    {
        ArgumentException.ThrowIfNullOrEmpty(relative);
        if (System.IO.Path.IsPathRooted(relative))
            throw new ArgumentException($"Content paths are relative: {relative}", nameof(relative));
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, relative));
        var inside = Root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Root : Root + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal))
            throw new ArgumentException($"Content path leaves the content folder: {relative}", nameof(relative));
        return full;
    }

    public bool Exists(string relative) => File.Exists(PathOf(relative));

    public Stream Open(string relative) => File.OpenRead(PathOf(relative));

    public string ReadText(string relative) => File.ReadAllText(PathOf(relative));

    /// <summary>The files of a content subfolder matching <paramref name="pattern"/>, relative and sorted.</summary>
    public IReadOnlyList<string> List(string folder, string pattern = "*")
    {
        var directory = folder.Length == 0 ? Root : PathOf(folder);
        if (!Directory.Exists(directory))
            return [];
        return [.. Directory.EnumerateFiles(directory, pattern, SearchOption.AllDirectories)
            .Select(file => System.IO.Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }
}
