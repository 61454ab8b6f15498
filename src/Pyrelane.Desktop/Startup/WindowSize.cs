namespace Pyrelane.Desktop.Startup;

/// <summary>A width and height in whole units.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The size the window opens at unless told otherwise, on a screen at 100 %.</summary>
    public static WindowSize Default { get; } = new(1280, 800);

    public override string ToString() => $"{Width}x{Height}";
}
