using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>
/// Chooses the side of an interface target the pointer stands on: above by preference, else wherever the pointer and
/// its dot cover the least text and stay on the screen, so the arrow never hides the label the player is meant to read.
/// </summary>
public static class ArrowPlacement
{
    private const float OffScreenWeight = 100;

    /// <summary>The clearest side for a pointer of <paramref name="length"/> over a dot of <paramref name="dot"/>.</summary>
    public static ArrowSide Choose(Rect target, float length, float dot, Vector2 canvas, IReadOnlyList<Rect> texts)
    {
        var best = ArrowSide.Above;
        var bestCost = float.PositiveInfinity;
        foreach (var side in Preference(target, canvas))
        {
            var (pointer, spot) = Footprint(target, side, length, dot);
            var cost = (OffScreenWeight * OffScreen(pointer, canvas)) + Covered(pointer, texts) + Covered(spot, texts);
            // A side is taken only when it is clearly better, so an arrow does not swap sides over a pixel of text.
            if (cost < bestCost - 1)
                (best, bestCost) = (side, cost);
        }

        return best;
    }

    /// <summary>Where the pointer and its dot lie for one side, in canvas units.</summary>
    public static (Rect Pointer, Rect Dot) Footprint(Rect target, ArrowSide side, float length, float dot)
    {
        var at = side switch
        {
            ArrowSide.Above => new Vector2(target.Center.X, target.Y),
            ArrowSide.Below => new Vector2(target.Center.X, target.Bottom),
            ArrowSide.Left => new Vector2(target.X, target.Center.Y),
            _ => new Vector2(target.Right, target.Center.Y),
        };
        // The pointer's picture fills about the middle half of its square across its length.
        var half = length / 4;
        var pointer = side switch
        {
            ArrowSide.Above => new Rect(at.X - half, at.Y - length, 2 * half, length),
            ArrowSide.Below => new Rect(at.X - half, at.Y, 2 * half, length),
            ArrowSide.Left => new Rect(at.X - length, at.Y - half, length, 2 * half),
            _ => new Rect(at.X, at.Y - half, length, 2 * half),
        };
        return (pointer, new Rect(at.X - (dot / 2), at.Y - (dot / 2), dot, dot));
    }

    /// <summary>The box the glyphs of a shown label take on the canvas, or null for a label without text.</summary>
    public static Rect? TextBox(Label label)
    {
        if (label.PlainText.Length == 0)
            return null;
        var size = label.ActualSize;
        var text = Vector2.Min(label.TextLayout.Size, size);
        var x = label.Style.Align switch
        {
            TextAlign.Center => (size.X - text.X) / 2,
            TextAlign.Right => size.X - text.X,
            _ => 0,
        };
        var y = label.Style.VerticalAlign switch
        {
            TextVerticalAlign.Top => 0,
            TextVerticalAlign.Bottom => size.Y - text.Y,
            _ => (size.Y - text.Y) / 2,
        };
        return new Rect(x, y, text.X, text.Y).Transform(label.CanvasTransform);
    }

    /// <summary>Above first, unless near the top edge; then below; then the side towards the middle of the screen.</summary>
    private static IEnumerable<ArrowSide> Preference(Rect target, Vector2 canvas)
    {
        var towardsMiddle = target.Center.X > canvas.X / 2 ? ArrowSide.Left : ArrowSide.Right;
        var away = towardsMiddle == ArrowSide.Left ? ArrowSide.Right : ArrowSide.Left;
        return target.Y < canvas.Y * 0.2f
            ? [ArrowSide.Below, towardsMiddle, away, ArrowSide.Above]
            : [ArrowSide.Above, ArrowSide.Below, towardsMiddle, away];
    }

    private static float Covered(Rect area, IReadOnlyList<Rect> texts)
    {
        var total = 0f;
        foreach (var text in texts)
            total += Overlap(area, text);
        return total;
    }

    private static float OffScreen(Rect area, Vector2 canvas) =>
        (area.Width * area.Height) - Overlap(area, new Rect(0, 0, canvas.X, canvas.Y));

    private static float Overlap(Rect a, Rect b)
    {
        var width = MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X);
        var height = MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
