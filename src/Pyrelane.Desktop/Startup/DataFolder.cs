namespace Pyrelane.Desktop.Startup;

/// <summary>The folder that holds the player's savegames, settings and the log.</summary>
public sealed class DataFolder
{
    /// <summary>The folder's name inside the user's data folder.</summary>
    public const string ApplicationName = "Pyrelane";

    private DataFolder(string path) => Path = path;

    /// <summary>The folder's full path; it exists.</summary>
    public string Path { get; }

    /// <summary>The full path of a file in the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The user's data folder of this system, or empty when the system names none.</summary>
    public static string UserDataRoot() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>
    /// Finds and creates the folder: <paramref name="requested"/> when given (relative to the working directory), else
    /// <see cref="ApplicationName"/> inside <paramref name="userDataRoot"/>. Fails with a sentence the player can act on.
    /// </summary>
    public static DataFolder Open(string? requested, string userDataRoot)
    {
        string path;
        if (!string.IsNullOrWhiteSpace(requested))
            path = System.IO.Path.GetFullPath(requested);
        else if (!string.IsNullOrWhiteSpace(userDataRoot) && System.IO.Path.IsPathFullyQualified(userDataRoot))
            path = System.IO.Path.Combine(userDataRoot, ApplicationName);
        else
            throw new DataFolderException("This system names no user data folder; start Pyrelane with --data-dir FOLDER.");

        if (System.IO.File.Exists(path))
            throw new DataFolderException($"The data folder {path} is a file, not a folder.");
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException($"The data folder {path} cannot be created: {e.Message}", e);
        }
        return new DataFolder(path);
    }
}
