/*
 * Sizes and places children in a grid of equally wide columns. Measure and Arrange both take the
 * cell width from CellWidth and the row heights from RowHeights, so the same width gives the same
 * rows in both. Nothing is kept here between calls; row heights come from measuring the children
 * again, unless CellHeight fixes them.
 */
using System.Numerics;

namespace Pyrelane.Engine.Interface.Arrangement;

/// <summary>
/// Children in equal cells, filled row by row. Cells share the width; a row is as tall as its tallest child unless
/// a cell height is given.
/// </summary>
public sealed record GridLayout(int Columns) : ILayout
{
    public float Spacing { get; init; }

    /// <summary>A fixed height for every row; 0 sizes each row to its content.</summary>
    public float CellHeight { get; init; }

    public Vector2 Measure(Element owner, IReadOnlyList<Element> children, float availableWidth)
    {
        var cell = CellWidth(availableWidth);
        var rows = RowHeights(children, cell);
        // With no finite width to divide, every column is taken to be as wide as the widest
        // child's unbounded size.
        var width = float.IsFinite(availableWidth)
            ? availableWidth
            : (children.Count == 0 ? 0 : (children.Max(c => c.Measure(float.PositiveInfinity).X) * Columns)
                + (Spacing * (Columns - 1)));
        return new Vector2(width, rows.Sum() + (Spacing * Math.Max(0, rows.Count - 1)));
    }

    public void Arrange(Element owner, IReadOnlyList<Element> children, Rect inner, Span<Rect> slots)
    {
        var cell = CellWidth(inner.Width);
        var rows = RowHeights(children, cell);
        var y = inner.Y;
        for (var row = 0; row < rows.Count; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Row-major index: with 3 columns, row 1, column 2 is child 5. A last row that is
                // not full ends early.
                var i = (row * Columns) + column;
                if (i >= children.Count)
                    break;
                var margin = children[i].Margin;
                slots[i] = new Rect(inner.X + (column * (cell + Spacing)), y, cell, rows[row]).Inset(margin);
            }

            y += rows[row] + Spacing;
        }
    }

    /// <summary>
    /// Gaps come off before dividing: width 320, spacing 10 and 3 columns give (320 - 20) / 3 =
    /// 100.
    /// </summary>
    private float CellWidth(float width) =>
        float.IsFinite(width) ? MathF.Max(0, (width - (Spacing * (Columns - 1))) / Math.Max(1, Columns)) : float.PositiveInfinity;

    private List<float> RowHeights(IReadOnlyList<Element> children, float cell)
    {
        var rows = new List<float>();
        for (var i = 0; i < children.Count; i += Columns)
        {
            var height = CellHeight;
            if (height <= 0)
            {
                // Margins narrow the width a child wraps in and add to its height, matching the
                // inset Arrange applies.
                for (var j = i; j < Math.Min(children.Count, i + Columns); j++)
                    height = MathF.Max(height, children[j].Measure(cell - children[j].Margin.Horizontal).Y + children[j].Margin.Vertical);
            }

            rows.Add(height);
        }

        return rows;
    }
}
