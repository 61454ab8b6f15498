using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Playtest.Wiring;

/// <summary>
/// The wiring command: builds every scope as the every-scope test does, then says for a type who binds it, how long it
/// lives and where, what it takes and who takes it; and for a feature what it takes from the others and gives them.
/// </summary>
public static class WiringRun
{
    public const string Usage = """
        wiring TYPE...          for each type (a short name will do): who binds it and in which file, its lifetime
                                and scope, what it takes and who takes it
        wiring --feature NAME   what a feature folder of the game takes from the other features and gives them
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var features = new List<string>();
        var types = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--feature" && i + 1 < args.Length)
                features.Add(args[++i]);
            else if (args[i].StartsWith('-'))
            {
                error.WriteLine(Usage);
                return 2;
            }
            else
                types.Add(args[i]);
        }
        if (features.Count + types.Count == 0)
        {
            error.WriteLine(Usage);
            return 2;
        }

        error.WriteLine("Building every scope of a game played on (about a minute)...");
        var tour = new ScopeTour();
        using (var game = new GameDriver(seed: 4, debugBuild: DeveloperBuild))
            tour.PlayLateGame(game);
        var wiring = new WiringAnswers(tour.Seen, tour.Index, SourceFolder());
        error.WriteLine($"{tour.Seen.Count} scopes, {tour.Seen.Sum(s => tour.Index.BindingsOf(s).Count)} bindings, {tour.Faults.Count} faults");
        var failed = false;
        foreach (var type in types)
            failed |= !wiring.AnswerType(type, output);
        foreach (var feature in features)
            failed |= !wiring.AnswerFeature(feature, output);
        return failed ? 2 : 0;
    }

#if DEBUG
    private const bool DeveloperBuild = true;
#else
    private const bool DeveloperBuild = false;
#endif

    /// <summary>The folder that holds the solution, found upwards from where the command runs; null when there is none.</summary>
    private static string? SourceFolder()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Pyrelane.slnx")))
                    return folder.FullName;
            }
        }
        return null;
    }

    /// <summary>Whether <paramref name="scope"/> is <paramref name="above"/> or lies under it.</summary>
    internal static bool IsWithin(Scope scope, Scope above)
    {
        for (Scope? at = scope; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, above))
                return true;
        }
        return false;
    }
}
