using Pyrelane.Art.Palette;
using SkiaSharp;

namespace Pyrelane.Art.Kit;

/// <summary>How the task cards look: their width and gaps in the HUD column, amber while open and green once done.</summary>
public static class TaskLooks
{
    /// <summary>The width of a slot's card in the HUD column.</summary>
    public const float SlotWidth = 450;

    /// <summary>The gap between two slots.</summary>
    public const float SlotSpacing = 16;

    /// <summary>The height of one line of a task's words.</summary>
    public const float LineHeight = 37;

    public static SKColor IconColor(bool completed) => completed ? Colors.White : Colors.Ink;

    public static SKColor IconBackgroundColor(bool completed) => completed ? Swatch.Green.Face : Colors.Paper;

    public static (SKColor From, SKColor To) CardGradient(bool completed) =>
        completed ? (Swatch.Green.Face, Swatch.Green.Lip) : (Swatch.Amber.Face, Swatch.Amber.Lip);
}
