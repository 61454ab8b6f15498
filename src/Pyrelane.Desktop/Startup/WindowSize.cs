namespace Pyrelane.Desktop.Startup;

/// <summary>A width and height in whole units.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The size the window opens at unless told otherwise, on a screen at 100 %.</summary>
    public static WindowSize Default { get; } = new(1280, 800);

    /// <summary>
    /// The smallest window: the interface is scaled to fit 1080 x 1920 canvas units, so at this size body text (36
    /// units) is 9 pixels tall, the least that can still be read.
    /// </summary>
    public static WindowSize Smallest { get; } = new(270, 480);

    public override string ToString() => $"{Width}x{Height}";
}
