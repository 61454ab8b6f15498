namespace Pyrelane.Testing;

/// <summary>The repository the tests were built from, for tests that read its build files or content.</summary>
public static class Repository
{
    /// <summary>The folder that holds the solution, found above the test binaries.</summary>
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pyrelane.slnx")))
                return dir.FullName;
        }

        throw new DirectoryNotFoundException("The repository is not above the test binaries");
    }
}
