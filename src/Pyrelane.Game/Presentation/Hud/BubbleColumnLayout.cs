using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>
/// The side bubbles one under the other, and, where the next would pass the column's length, on in a further column
/// to the right, so a late game's many bubbles all stay whole and apart in any window. The first column may reach
/// <see cref="Length"/>; each further one stops at <see cref="LaterLength"/>, clear of what stands low on the left
/// beside the first. Each column is as wide as its widest bubble, and its bubbles take that width.
/// </summary>
public sealed record BubbleColumnLayout(float Length, float LaterLength, float Spacing) : ILayout
{
    /// <summary>How far a bubble may pass a column's end from rounding alone, and still stay in it.</summary>
    private const float Slack = 0.5f;

    public Vector2 Measure(Element owner, IReadOnlyList<Element> children, float availableWidth)
    {
        var slots = children.Count <= 64 ? stackalloc Rect[children.Count] : new Rect[children.Count];
        Place(children, slots);
        var size = Vector2.Zero;
        for (var i = 0; i < children.Count; i++)
        {
            var margin = children[i].Margin;
            size = Vector2.Max(size, new Vector2(slots[i].Right + margin.Right, slots[i].Bottom + margin.Bottom));
        }

        return size;
    }

    public void Arrange(Element owner, IReadOnlyList<Element> children, Rect inner, Span<Rect> slots)
    {
        Place(children, slots);
        for (var i = 0; i < slots.Length; i++)
            slots[i] = slots[i] with { X = slots[i].X + inner.X, Y = slots[i].Y + inner.Y };
    }

    /// <summary>
    /// Places the children from the group's top-left corner, margins taken off: down a column until the next would
    /// pass its end, then at the top of the next column; a column's bubbles take its width once it is full.
    /// </summary>
    private void Place(IReadOnlyList<Element> children, Span<Rect> slots)
    {
        float x = 0, y = 0, width = 0;
        var first = 0;
        var limit = Length;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var margin = child.Margin;
            var size = child.Measure(float.PositiveInfinity);
            var top = i == first ? 0 : y + Spacing;
            if (i > first && top + size.Y + margin.Vertical > limit + Slack)
            {
                Widen(children, slots, first, i, width);
                x += width + Spacing;
                first = i;
                width = 0;
                top = 0;
                limit = LaterLength;
            }

            slots[i] = new Rect(x + margin.Left, top + margin.Top, size.X, size.Y);
            y = top + size.Y + margin.Vertical;
            width = MathF.Max(width, size.X + margin.Horizontal);
        }

        Widen(children, slots, first, children.Count, width);
    }

    /// <summary>Stretches a full column's bubbles to its width, as a plain column stretches its children.</summary>
    private static void Widen(IReadOnlyList<Element> children, Span<Rect> slots, int first, int end, float width)
    {
        for (var i = first; i < end; i++)
            slots[i] = slots[i] with { Width = width - children[i].Margin.Horizontal };
    }
}
