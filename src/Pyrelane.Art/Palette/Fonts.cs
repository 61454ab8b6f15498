using Pyrelane.Engine.Text;

namespace Pyrelane.Art.Palette;

/// <summary>The game's two typefaces, embedded in the program so text looks the same on every machine.</summary>
public static class Fonts
{
    /// <summary>Extra-bold, for titles, buttons and figures.</summary>
    public static Font Heavy { get; } = Load("Heavy");

    /// <summary>Semi-bold, for running text and labels.</summary>
    public static Font Body { get; } = Load("Body");

    private static Font Load(string name)
    {
        var resource = $"Pyrelane.Art.Fonts.{name}.ttf";
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The typeface '{resource}' is missing from the program");
        return Font.FromStream(stream, name);
    }
}
