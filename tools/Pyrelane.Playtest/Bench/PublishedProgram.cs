using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// The desktop program as a player gets it: a published, self-contained folder for this system, either handed to the
/// bench or published by it from the sources it was built from.
/// </summary>
public sealed class PublishedProgram : IDisposable
{
    private const string Project = "src/Pyrelane.Desktop/Pyrelane.Desktop.csproj";
    private static readonly TimeSpan _publishLimit = TimeSpan.FromMinutes(15);
    private readonly string? _ownFolder;

    private PublishedProgram(string folder, string description, string? ownFolder)
    {
        Folder = folder;
        Description = description;
        _ownFolder = ownFolder;
    }

    public string Folder { get; }

    /// <summary>The program inside <see cref="Folder"/>.</summary>
    public string Program => Path.Combine(Folder, "Pyrelane.Desktop");

    /// <summary>Which folder was measured, for the bench's figures.</summary>
    public string Description { get; }

    /// <summary>The folder given, when it holds the program; null with the reason written out otherwise.</summary>
    public static PublishedProgram? Given(string folder, TextWriter errors)
    {
        var full = Path.GetFullPath(folder);
        if (!File.Exists(Path.Combine(full, "Pyrelane.Desktop")))
        {
            errors.WriteLine($"bench: {full} holds no published Pyrelane.Desktop");
            return null;
        }

        return new PublishedProgram(full, $"given {full}", null);
    }

    /// <summary>
    /// Publishes the desktop program for this system into a temporary folder, found from the working folder or the
    /// bench's own; null with the reason written out when there are no sources or the publish fails.
    /// </summary>
    public static PublishedProgram? Publish(TextWriter errors)
    {
        var project = Sources(Environment.CurrentDirectory) ?? Sources(AppContext.BaseDirectory);
        if (project is null)
        {
            errors.WriteLine($"bench: no {Project} above the working folder to publish; hand a published folder with --published DIR");
            return null;
        }

        var system = RuntimeInformation.RuntimeIdentifier;
        var folder = Directory.CreateTempSubdirectory("pyrelane-bench-published-").FullName;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "publish", project, "-c", "Release", "-r", system, "--self-contained", "-o", folder, "-nologo", "-v", "quiet" })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var failures = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(_publishLimit))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(Path.Combine(folder, "Pyrelane.Desktop")))
        {
            errors.WriteLine($"bench: publishing {system} failed ({process.ExitCode}):{Environment.NewLine}{output.Result}{failures.Result}");
            Directory.Delete(folder, recursive: true);
            return null;
        }

        return new PublishedProgram(folder, $"published_{system}", folder);
    }

    private static string? Sources(string from)
    {
        for (var folder = new DirectoryInfo(from); folder is not null; folder = folder.Parent)
        {
            var project = Path.Combine(folder.FullName, Project);
            if (File.Exists(project))
                return project;
        }

        return null;
    }

    public void Dispose()
    {
        if (_ownFolder is not null && Directory.Exists(_ownFolder))
            Directory.Delete(_ownFolder, recursive: true);
    }
}
