using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Tutorial.Arrows;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>Which side of its target the tutorial pointer takes, on a tall canvas, among texts it must not hide.</summary>
public sealed class ArrowPlacementTests
{
    private static readonly Vector2 _canvas = new(1080, 1920);

    public static TheoryData<string, Rect, Rect[], ArrowSide> Cases => new()
    {
        { "nothing near", new(400, 900, 200, 100), [], ArrowSide.Above },
        { "a neighbour's label above", new(400, 900, 200, 100), [new(450, 820, 100, 40)], ArrowSide.Below },
        // A button on the right half of a card, a label above it and its own label low inside it.
        { "texts above and below", new(700, 900, 250, 100), [new(750, 820, 100, 40), new(760, 950, 130, 40)], ArrowSide.Left },
        // A HUD button at the top right with its label under it: above leaves the screen, right too.
        { "near the top edge", new(960, 100, 110, 200), [new(975, 260, 80, 40)], ArrowSide.Left },
        // A bubble at the left edge under another bubble's label, its own label along its bottom.
        { "at the left edge", new(20, 500, 110, 120), [new(35, 440, 80, 40), new(35, 580, 80, 36)], ArrowSide.Right },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pointer_takes_the_preferred_side_that_hides_no_text_and_stays_on_the_screen(
        string situation, Rect target, Rect[] texts, ArrowSide expected)
    {
        Assert.True(expected == ArrowPlacement.Choose(target, 150, 110, _canvas, texts), situation);
        var (pointer, dot) = ArrowPlacement.Footprint(target, expected, 150, 110);
        Assert.True(pointer.X >= 0 && pointer.Y >= 0 && pointer.Right <= _canvas.X && pointer.Bottom <= _canvas.Y, situation);
        Assert.True(dot.Contains(target.Center) || Touches(dot, target), situation);
    }

    private static bool Touches(Rect a, Rect b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;
}
