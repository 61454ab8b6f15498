using System.Reflection;

namespace Pyrelane.Desktop.Hosting;

/// <summary>
/// The game's version as the build set it (the one <c>Version</c> of the build files), read in this one place: the
/// command line's <c>--version</c>, the log and the game's own build information all show this text.
/// </summary>
public static class GameVersion
{
    /// <summary>The version of this program, such as 1.2.0.</summary>
    public static string Text { get; } = Of(typeof(GameVersion).Assembly);

    /// <summary>The informational version an assembly was built with, without any source revision after a '+'.</summary>
    public static string Of(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] is { Length: > 0 } text
            ? text
            : "0.0.0";
}
