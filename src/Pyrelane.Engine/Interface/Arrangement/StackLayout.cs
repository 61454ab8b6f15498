using System.Numerics;

namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>
/// Children side by side (a row) or one under the other (a column). Growing children share the spare length;
/// a spacing range spreads the children over the row, as evenly as the range allows.
/// </summary>
public sealed record StackLayout(bool Horizontal) : ILayout
{
    public float Spacing { get; init; }

    /// <summary>When set, the spacing follows the spare length, floored and kept within these bounds.</summary>
    public (float Min, float Max)? SpreadSpacing { get; init; }

    // Stacks up to this many children work out their lengths on the stack, so arranging one makes no garbage.
    private const int MostOnTheStack = 64;

    public CrossAlign Cross { get; init; } = CrossAlign.Center;

    public MainAlign Main { get; init; } = MainAlign.Start;

    public static StackLayout Row(float spacing = 0, CrossAlign cross = CrossAlign.Center) =>
        new(true) { Spacing = spacing, Cross = cross };

    public static StackLayout Column(float spacing = 0, CrossAlign cross = CrossAlign.Stretch) =>
        new(false) { Spacing = spacing, Cross = cross };

    public Vector2 Measure(Element owner, IReadOnlyList<Element> children, float availableWidth)
    {
        float main = 0, cross = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var size = OuterSize(children[i], Horizontal ? float.PositiveInfinity : availableWidth);
            main += Horizontal ? size.X : size.Y;
            cross = MathF.Max(cross, Horizontal ? size.Y : size.X);
        }

        main += Spacing * Math.Max(0, children.Count - 1);
        if (Horizontal && float.IsFinite(availableWidth))
            cross = RowHeight(children, availableWidth, cross);
        return Horizontal ? new Vector2(main, cross) : new Vector2(cross, main);
    }

    /// <summary>
    /// A row is as tall as its children at the widths it will give them: a text that grows into the spare width, or
    /// narrows to fit, wraps there and may need more lines than it does on one unbounded line.
    /// </summary>
    private float RowHeight(IReadOnlyList<Element> children, float width, float unbounded)
    {
        var count = children.Count;
        Span<Vector2> sizes = count <= MostOnTheStack ? stackalloc Vector2[count] : new Vector2[count];
        Span<float> widths = count <= MostOnTheStack ? stackalloc float[count] : new float[count];
        MainLengths(children, width, float.PositiveInfinity, sizes, widths, out _);
        var height = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            height = MathF.Max(height, child.Measure(widths[i]).Y + child.Margin.Vertical);
        }

        return float.IsFinite(height) ? height : unbounded;
    }

    public void Arrange(Element owner, IReadOnlyList<Element> children, Rect inner, Span<Rect> slots)
    {
        var length = Horizontal ? inner.Width : inner.Height;
        var crossLength = Horizontal ? inner.Height : inner.Width;
        var count = children.Count;
        Span<Vector2> sizes = count <= MostOnTheStack ? stackalloc Vector2[count] : new Vector2[count];
        Span<float> mainSizes = count <= MostOnTheStack ? stackalloc float[count] : new float[count];
        MainLengths(children, length, crossLength, sizes, mainSizes, out var spacing);
        float growth = 0, used = spacing * Math.Max(0, count - 1);
        for (var i = 0; i < count; i++)
        {
            growth += children[i].Grow;
            used += mainSizes[i] + MainMargin(children[i]);
        }

        var cursor = (Horizontal ? inner.X : inner.Y) + (growth > 0 ? 0 : Main switch
        {
            MainAlign.Center => (length - used) / 2,
            MainAlign.End => length - used,
            _ => 0,
        });

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var margin = child.Margin;
            var mainSize = mainSizes[i];
            var crossMargin = Horizontal ? margin.Vertical : margin.Horizontal;

            // A child in a row given another width than its own wraps to it, and takes the height that needs.
            var natural = Horizontal && !mainSize.Equals(sizes[i].X) ? child.Measure(mainSize) : sizes[i];
            var crossSize = Cross == CrossAlign.Stretch ? crossLength - crossMargin : MathF.Min(CrossOf(natural), crossLength);
            var crossStart = (Horizontal ? inner.Y + margin.Top : inner.X + margin.Left) + Cross switch
            {
                CrossAlign.Center => (crossLength - crossMargin - crossSize) / 2,
                CrossAlign.End => crossLength - crossMargin - crossSize,
                _ => 0,
            };
            cursor += Horizontal ? margin.Left : margin.Top;
            slots[i] = Horizontal
                ? new Rect(cursor, crossStart, mainSize, crossSize)
                : new Rect(crossStart, cursor, crossSize, mainSize);
            cursor += mainSize + (Horizontal ? margin.Right : margin.Bottom) + spacing;
        }
    }

    /// <summary>
    /// Writes into <paramref name="lengths"/> the length along the stack each child gets out of <paramref name="length"/>:
    /// its own, less what it gives up when the stack is too short, or its share of the spare length when it grows.
    /// <paramref name="sizes"/> receives the children's own sizes, measured as the stack measures them.
    /// </summary>
    private void MainLengths(
        IReadOnlyList<Element> children, float length, float crossLength, Span<Vector2> sizes, Span<float> lengths, out float spacing)
    {
        float fixedLength = 0, growth = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            sizes[i] = child.Measure(Horizontal ? float.PositiveInfinity : crossLength - child.Margin.Horizontal);
            growth += child.Grow;
            if (child.Grow <= 0)
                fixedLength += MainOf(sizes[i]) + MainMargin(child);
            else
                fixedLength += MainMargin(child);
        }

        spacing = Spacing;
        if (SpreadSpacing is { } spread && children.Count > 1)
            spacing = Math.Clamp(MathF.Floor((length - fixedLength) / children.Count), spread.Min, spread.Max);

        var gaps = spacing * Math.Max(0, children.Count - 1);
        var shortBy = fixedLength + gaps - length;
        for (var i = 0; i < children.Count; i++)
            lengths[i] = MainOf(sizes[i]);
        if (shortBy > 0)
        {
            Shrink(children, lengths, shortBy);
            fixedLength = 0;
            for (var i = 0; i < children.Count; i++)
                fixedLength += MainMargin(children[i]) + (children[i].Grow > 0 ? 0 : lengths[i]);
        }

        var spare = MathF.Max(0, length - fixedLength - gaps);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Grow > 0)
                lengths[i] = spare * children[i].Grow / growth;
        }
    }

    /// <summary>
    /// When the children are longer than the row, those sized by their content (texts, mostly) give up length in
    /// proportion to it, so they can shrink or report that they overflow instead of spilling past the row.
    /// </summary>
    private void Shrink(IReadOnlyList<Element> children, Span<float> lengths, float shortBy)
    {
        var axis = Horizontal ? Fit.Width : Fit.Height;
        var shrinkable = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Fit.HasFlag(axis))
                shrinkable += lengths[i];
        }

        if (shrinkable <= 0)
            return;
        var keep = MathF.Max(0, 1 - (shortBy / shrinkable));
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Fit.HasFlag(axis))
                lengths[i] *= keep;
        }
    }

    private float MainOf(Vector2 size) => Horizontal ? size.X : size.Y;

    private float CrossOf(Vector2 size) => Horizontal ? size.Y : size.X;

    private float MainMargin(Element child) => Horizontal ? child.Margin.Horizontal : child.Margin.Vertical;

    private static Vector2 OuterSize(Element child, float availableWidth) =>
        child.Measure(availableWidth - child.Margin.Horizontal) + new Vector2(child.Margin.Horizontal, child.Margin.Vertical);
}
