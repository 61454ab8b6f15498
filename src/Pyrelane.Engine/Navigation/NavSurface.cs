using System.Drawing;
using System.Numerics;

namespace Pyrelane.Engine.Navigation;

/// <summary>
/// The flat walkable floor of a level: a grid of square cells at one height, each walkable or not. Paths are found
/// with A* over the cells (diagonals only where both sides are open, so no corner is cut) and then pulled taut, so
/// figures walk in straight lines round walls rather than along the grid.
/// </summary>
public sealed class NavSurface
{
    private const float Inset = 1e-3f;
    // Open lists that finished searches gave back; figures search all the time, and each list grows as it goes.
    private readonly Stack<NavOpenList> _openLists = new();
    private readonly Stack<NavGrid> _grids = new();
    private readonly List<int> _tracedCells = [];
    private readonly List<Vector3> _tracedPoints = [];
    private readonly bool[] _walkable;
    // For each cell, a bit for each of the Moves a search may take from it; worked out at the first search after a change.
    private byte[]? _moves;
    private readonly NavBudget _budget = new();

    /// <param name="origin">The x and z of the grid's minimum corner.</param>
    public NavSurface(Vector2 origin, int columns, int rows, float cellSize, float height = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        Origin = origin;
        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        Height = height;
        _walkable = new bool[columns * rows];
    }

    public Vector2 Origin { get; }

    public int Columns { get; }

    public int Rows { get; }

    public float CellSize { get; }

    public float Height { get; }

    /// <summary>The most cells one search may open before it gives up, so a bad request cannot stall a frame.</summary>
    public int MaxSearchCells { get; set; } = 200_000;

    /// <summary>
    /// A surface over <paramref name="floors"/> (rectangles in x and z) less <paramref name="walls"/>, each wall grown
    /// by <paramref name="clearance"/> so figures keep that far from it. A cell is walkable when its centre is.
    /// </summary>
    public static NavSurface FromRectangles(
        IReadOnlyCollection<RectangleF> floors, IReadOnlyCollection<RectangleF> walls, float cellSize, float clearance = 0, float height = 0)
    {
        if (floors.Count == 0)
            throw new ArgumentException("A surface needs at least one floor rectangle", nameof(floors));
        var left = floors.Min(r => r.Left);
        var bottom = floors.Min(r => r.Top);
        var columns = (int)MathF.Ceiling((floors.Max(r => r.Right) - left) / cellSize);
        var rows = (int)MathF.Ceiling((floors.Max(r => r.Bottom) - bottom) / cellSize);
        var surface = new NavSurface(new Vector2(left, bottom), Math.Max(columns, 1), Math.Max(rows, 1), cellSize, height);
        // Each rectangle marks only the cells under it, so a station's many walls cost their own size, not the floor's.
        var blocked = new bool[surface._walkable.Length];
        foreach (var floor in floors)
            surface.Mark(floor, 0, surface._walkable);
        foreach (var wall in walls)
            surface.Mark(wall, clearance, blocked);
        for (var i = 0; i < blocked.Length; i++)
            surface._walkable[i] &= !blocked[i];
        return surface;
    }

    // Sets every cell whose centre lies within the rectangle grown by grow; a cell to either side of the range is
    // tested too, so rounding never decides which cells an edge takes.
    private void Mark(RectangleF rectangle, float grow, bool[] cells)
    {
        var (fromColumn, fromRow) = CellOf(new Vector3(rectangle.Left - grow, 0, rectangle.Top - grow));
        var (toColumn, toRow) = CellOf(new Vector3(rectangle.Right + grow, 0, rectangle.Bottom + grow));
        for (var row = Math.Max(fromRow - 1, 0); row <= Math.Min(toRow + 1, Rows - 1); row++)
            for (var column = Math.Max(fromColumn - 1, 0); column <= Math.Min(toColumn + 1, Columns - 1); column++)
            {
                var centre = CellCentre(column, row);
                if (Inside(rectangle, new PointF(centre.X, centre.Z), grow))
                    cells[(row * Columns) + column] = true;
            }
    }

    public bool IsWalkable(int column, int row) =>
        column >= 0 && row >= 0 && column < Columns && row < Rows && _walkable[(row * Columns) + column];

    public void SetWalkable(int column, int row, bool walkable)
    {
        if (column < 0 || row < 0 || column >= Columns || row >= Rows)
            throw new ArgumentOutOfRangeException(nameof(column), $"Cell ({column}, {row}) is outside the surface");
        _walkable[(row * Columns) + column] = walkable;
        _moves = null;
    }

    /// <summary>
    /// The steps to a neighbouring cell, row by row from the one behind and to the left: a search takes them in this
    /// order, so its path never depends on how the steps are looked up.
    /// </summary>
    internal static readonly (int Dx, int Dz)[] Moves = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>
    /// Which of <see cref="Moves"/> lead from <paramref name="cell"/> onto a walkable cell, bit by bit; a diagonal only
    /// where both cells beside it are walkable too, so no corner is cut.
    /// </summary>
    internal int MovesFrom(int cell)
    {
        _moves ??= AllMoves();
        return _moves[cell];
    }

    private byte[] AllMoves()
    {
        var moves = new byte[_walkable.Length];
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
            {
                var bits = 0;
                for (var move = 0; move < Moves.Length; move++)
                {
                    var (dx, dz) = Moves[move];
                    if (IsWalkable(column + dx, row + dz)
                        && (dx == 0 || dz == 0 || (IsWalkable(column + dx, row) && IsWalkable(column, row + dz))))
                        bits |= 1 << move;
                }

                moves[(row * Columns) + column] = (byte)bits;
            }

        return moves;
    }

    public bool IsWalkable(Vector3 point)
    {
        var (column, row) = CellOf(point);
        return IsWalkable(column, row);
    }

    public Vector3 CellCentre(int column, int row) =>
        new(Origin.X + ((column + 0.5f) * CellSize), Height, Origin.Y + ((row + 0.5f) * CellSize));

    /// <summary>The walkable point nearest to <paramref name="point"/> in x and z, if one lies within
    /// <paramref name="maxDistance"/>; its height is the surface's.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = default;
        if (maxDistance < 0 || float.IsNaN(maxDistance))
            return false;
        if (IsWalkable(point))
        {
            nearest = point with { Y = Height };
            return true;
        }

        var reach = (int)MathF.Ceiling(Math.Min(maxDistance, (Columns + Rows) * CellSize) / CellSize) + 1;
        var (centreColumn, centreRow) = CellOf(point);
        var best = float.PositiveInfinity;
        for (var row = Math.Max(centreRow - reach, 0); row <= Math.Min(centreRow + reach, Rows - 1); row++)
            for (var column = Math.Max(centreColumn - reach, 0); column <= Math.Min(centreColumn + reach, Columns - 1); column++)
            {
                if (!IsWalkable(column, row))
                    continue;
                var minX = Origin.X + (column * CellSize);
                var minZ = Origin.Y + (row * CellSize);
                var candidate = new Vector3(
                    Math.Clamp(point.X, minX + Inset, minX + CellSize - Inset),
                    Height,
                    Math.Clamp(point.Z, minZ + Inset, minZ + CellSize - Inset));
                var distance = Vector2.Distance(new Vector2(candidate.X, candidate.Z), new Vector2(point.X, point.Z));
                if (distance < best)
                {
                    best = distance;
                    nearest = candidate;
                }
            }

        return best <= maxDistance + Inset;
    }

    /// <summary>The taut walkable path between two walkable points, or null when none joins them.</summary>
    public NavPath? FindPath(Vector3 start, Vector3 end)
    {
        var search = BeginSearch(start, end);
        search.Step(int.MaxValue);
        return search.Path;
    }

    /// <summary>An open list for a search: one a finished search gave back, with the room it grew, or a new one.</summary>
    internal NavOpenList RentOpenList() => _openLists.TryPop(out var open) ? open : new();

    /// <summary>
    /// The grids of a search, each a cell's worth: ones a finished search gave back, or new ones. The surface keeps its
    /// own, as the shared pool holds too few of this size for every figure searching at once.
    /// </summary>
    internal NavGrid RentGrids() => _grids.TryPop(out var grids) ? grids : new NavGrid(Columns * Rows);

    internal void ReturnGrids(NavGrid grids) => _grids.Push(grids);

    internal void ReturnOpenList(NavOpenList open)
    {
        open.Clear();
        _openLists.Push(open);
    }

    /// <summary>Starts a search that can be spread over frames with <see cref="NavSearch.Step"/>.</summary>
    public NavSearch BeginSearch(Vector3 start, Vector3 end) => new(this, start with { Y = Height }, end with { Y = Height });

    /// <summary>Starts a search in <paramref name="reuse"/> when there is one, or in a new one.</summary>
    internal NavSearch BeginSearch(NavSearch? reuse, Vector3 start, Vector3 end)
    {
        if (reuse is null)
            return BeginSearch(start, end);
        reuse.Restart(this, start with { Y = Height }, end with { Y = Height });
        return reuse;
    }

    /// <summary>
    /// Cells all searches on this surface together may open in one frame; the rest wait for the next frame. The world's
    /// own budget (<see cref="World.SceneTree.Navigation"/>) bounds the searches of every surface besides.
    /// </summary>
    public int IterationsPerFrame
    {
        get => _budget.IterationsPerFrame;
        set => _budget.IterationsPerFrame = value;
    }

    internal NavBudget Budget => _budget;

    /// <summary>Whether a straight walk between two points stays on walkable cells; a line through a corner where
    /// two cells meet needs both of them open.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        var (column, row) = CellOf(from);
        if (!IsWalkable(column, row))
            return false;
        var x = (from.X - Origin.X) / CellSize;
        var z = (from.Z - Origin.Y) / CellSize;
        var dx = ((to.X - Origin.X) / CellSize) - x;
        var dz = ((to.Z - Origin.Y) / CellSize) - z;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        var deltaX = stepX == 0 ? float.PositiveInfinity : MathF.Abs(1 / dx);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : MathF.Abs(1 / dz);
        var nextX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? column + 1 - x : x - column) * deltaX;
        var nextZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? row + 1 - z : z - row) * deltaZ;

        // Walk the cells the segment crosses, in order, until it ends (t = 1).
        while (Math.Min(nextX, nextZ) < 1)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open too.
                if (!IsWalkable(column + stepX, row) || !IsWalkable(column, row + stepZ))
                    return false;
                column += stepX;
                row += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                column += stepX;
                nextX += deltaX;
            }
            else
            {
                row += stepZ;
                nextZ += deltaZ;
            }

            if (!IsWalkable(column, row))
                return false;
        }

        return true;
    }

    public (int Column, int Row) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Y) / CellSize));

    /// <summary>
    /// The corners of the taut path the search found, from <paramref name="from"/> through the centres of the cells
    /// it came by to <paramref name="to"/>. The cells and the corners before pulling go through lists the surface
    /// keeps, so only the path's own array is made.
    /// </summary>
    /// <summary>Writes the taut path the search's trail leads along into <paramref name="corners"/>.</summary>
    internal void Trace(int[] cameFrom, int start, int goal, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        var cells = _tracedCells;
        cells.Clear();
        for (var at = goal; ; at = cameFrom[at])
        {
            cells.Add(at);
            if (at == start)
                break;
        }

        // The cells run from the goal back to the start; the path's ends are the exact points, not their cells' centres.
        var points = _tracedPoints;
        points.Clear();
        points.Add(from);
        for (var i = cells.Count - 2; i >= 1; i--)
            points.Add(CellCentre(cells[i] % Columns, cells[i] / Columns));
        points.Add(to);
        Pull(points, corners);
    }

    private void Pull(List<Vector3> points, List<Vector3> taut)
    {
        taut.Clear();
        taut.Add(points[0]);
        var anchor = 0;
        while (anchor < points.Count - 1)
        {
            var furthest = anchor + 1;
            for (var candidate = points.Count - 1; candidate > anchor + 1; candidate--)
                if (HasLineOfSight(points[anchor], points[candidate]))
                {
                    furthest = candidate;
                    break;
                }

            taut.Add(points[furthest]);
            anchor = furthest;
        }
    }

    internal int Index((int Column, int Row) cell) => (cell.Row * Columns) + cell.Column;

    internal static float Heuristic((int Column, int Row) a, (int Column, int Row) b)
    {
        int dx = Math.Abs(a.Column - b.Column), dz = Math.Abs(a.Row - b.Row);
        return Math.Max(dx, dz) + ((MathF.Sqrt(2) - 1) * Math.Min(dx, dz));
    }

    private static bool Inside(RectangleF rectangle, PointF point, float grow) =>
        point.X >= rectangle.Left - grow && point.X <= rectangle.Right + grow
        && point.Y >= rectangle.Top - grow && point.Y <= rectangle.Bottom + grow;
}
