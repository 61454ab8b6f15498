using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Foundation.Logging;

/// <summary>The front-end's keyword colouring and console colours; unlike the package's it colours lines of any length.</summary>
public static class LogColorizer
{
    public static readonly Rgba ConsoleBlue = Backend.LogColorizer.ConsoleBlue;
    public static readonly Rgba ConsoleMagenta = Backend.LogColorizer.ConsoleMagenta;
    public static readonly Rgba ConsoleGreen = Backend.LogColorizer.ConsoleGreen;
    public static readonly Rgba ConsoleOrange = Backend.LogColorizer.ConsoleOrange;
    public static readonly Rgba ConsoleDarkOrange = Backend.LogColorizer.ConsoleDarkOrange;

    public static string Colorize(string text) =>
        Backend.LogColorizer.ColorizeKeywords(text, (match, color) => match.Colorize(color));
}
