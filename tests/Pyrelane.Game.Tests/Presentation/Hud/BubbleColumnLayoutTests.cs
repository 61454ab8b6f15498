using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Tests.Presentation.Hud;

/// <summary>The side bubbles' columns: where each bubble stands for the room the window leaves.</summary>
public sealed class BubbleColumnLayoutTests
{
    /// <summary>
    /// Bubbles 100 tall, 10 apart: the first column takes as many as its length holds, the further ones as many as
    /// theirs, each column beside the widest bubble of the one before, and a column too short for one still takes one.
    /// </summary>
    [Theory]
    [InlineData(5, 1000f, 1000f, "0:0 0:110 0:220 0:330 0:440")]
    [InlineData(5, 320f, 210f, "0:0 0:110 0:220 70:0 70:110")]
    [InlineData(5, 210f, 50f, "0:0 0:110 70:0 120:0 170:0")]
    public void Bubbles_go_on_in_a_column_beside_where_the_first_runs_out_of_room(int count, float length, float later, string expected)
    {
        // The second bubble is the widest, so the second column stands right of it.
        var bubbles = Enumerable.Range(0, count)
            .Select(i => (Element)new Box { Name = "Bubble" + i, Width = i == 1 ? 60 : 40, Height = 100 }).ToList();
        var layout = new BubbleColumnLayout(length, later, 10);

        var slots = new Rect[count];
        layout.Arrange(new Element(), bubbles, new Rect(5, 7, 500, 500), slots);

        Assert.Equal(expected, string.Join(" ", slots.Select(static s => $"{s.X - 5}:{s.Y - 7}")));
        var size = layout.Measure(new Element(), bubbles, float.PositiveInfinity);
        Assert.Equal(slots.Max(static s => s.Right) - 5, size.X);
        Assert.Equal(slots.Max(static s => s.Bottom) - 7, size.Y);
        // A column's bubbles all take its width.
        foreach (var column in slots.GroupBy(static s => s.X))
            Assert.Single(column.Select(static s => s.Width).Distinct());
    }
}
