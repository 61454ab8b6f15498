using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Foundation.Lifetimes;

/// <summary>Scope names as the log console shows them.</summary>
public static class DisposerTypeExtensions
{
    /// <summary>The scope's name in its console colour.</summary>
    public static string ToColoredDisposerName(this DisposerType type) => type switch
    {
        DisposerType.Level => "Level".Colorize(LogColorizer.ConsoleDarkOrange),
        DisposerType.Game => "Game".Colorize(LogColorizer.ConsoleBlue),
        DisposerType.Savegame => "Savegame".Colorize(LogColorizer.ConsoleGreen),
        DisposerType.Project => "Project".Colorize(LogColorizer.ConsoleMagenta),
        DisposerType.GameRoot => "GameRoot".Colorize(LogColorizer.ConsoleOrange),
        DisposerType.SubContext => "SubContext".Colorize(LogColorizer.ConsoleOrange),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a scope"),
    };
}
