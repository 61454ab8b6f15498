using System.Numerics;

namespace Pyrelane.Engine.Navigation;

/// <summary>
/// One A* search over a surface that can pause after any number of cells and go on later, so the searches of a
/// frame keep within the surface's budget. A straight line of sight, or an end that is not walkable, settles it at once.
/// </summary>
public sealed class NavSearch
{
    private NavSurface _surface;
    private Vector3 _start;
    private Vector3 _end;
    // Lent by the surface for the search and given back when it ends: figures search all the time, and the grids are large.
    private NavGrid? _grid;
    // The corners found, kept from walk to walk; a path is made of them only for whoever asks for one.
    private readonly List<Vector3> _corners = [];
    private bool _found;
    private NavPath? _path;
    private NavOpenList? _open;
    private (int Column, int Row) _goal;
    private int _startIndex;
    private int _goalIndex;
    private int _opened;

    internal NavSearch(NavSurface surface, Vector3 start, Vector3 end)
    {
        _surface = surface;
        Restart(surface, start, end);
    }

    /// <summary>
    /// Begins a new search with this one's room, giving back what an unfinished one still holds: an agent walks from
    /// one search to the next, so it keeps a single search rather than dropping one on every walk.
    /// </summary>
    internal void Restart(NavSurface surface, Vector3 start, Vector3 end)
    {
        Release();
        (_surface, _start, _end) = (surface, start, end);
        (IsDone, _found, _path, _opened) = (false, false, null, 0);
        _corners.Clear();
        if (!surface.IsWalkable(start) || !surface.IsWalkable(end))
        {
            IsDone = true;
            return;
        }

        if (surface.HasLineOfSight(start, end))
        {
            _corners.Add(start);
            _corners.Add(end);
            (_found, IsDone) = (true, true);
            return;
        }

        _goal = surface.CellOf(end);
        _startIndex = surface.Index(surface.CellOf(start));
        _goalIndex = surface.Index(_goal);
    }

    // The grids are taken when the search first has cells to open, not when it is asked for: when a crew sets off at
    // once most searches wait for a later frame's budget, and each holding a grid the size of the floor meanwhile made
    // the surface keep that many.
    private void Open()
    {
        _grid = _surface.RentGrids();
        _grid.Begin();
        _grid.Reach(_startIndex, 0);
        _open = _surface.RentOpenList();
        _open.Enqueue(_startIndex, NavSurface.Heuristic((_startIndex % _surface.Columns, _startIndex / _surface.Columns), _goal));
    }

    public bool IsDone { get; private set; }

    /// <summary>The path once found; null while searching and when there is none.</summary>
    public NavPath? Path => _found ? _path ??= new NavPath([.. _corners]) : null;

    /// <summary>Whether a path was found.</summary>
    internal bool Found => _found;

    /// <summary>The found path's corners, valid until the search begins again.</summary>
    internal IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Opens at most <paramref name="budget"/> cells; answers how many it opened.</summary>
    public int Step(int budget)
    {
        var used = 0;
        if (IsDone || budget <= 0)
            return used;
        if (_open is null)
            Open();
        var columns = _surface.Columns;
        var grid = _grid!;
        while (!IsDone && used < budget)
        {
            if (!_open!.TryDequeue(out var current))
            {
                IsDone = true;
                break;
            }

            if (current == _goalIndex)
            {
                Finish();
                break;
            }

            if (grid.IsClosed(current))
                continue;
            grid.Close(current);
            used++;
            if (++_opened > _surface.MaxSearchCells)
            {
                IsDone = true;
                break;
            }

            int column = current % columns, row = current / columns;
            var cost = grid.Cost(current);
            // The neighbours one may step to, in the order the search has always taken them (see NavSurface.MovesFrom).
            var moves = _surface.MovesFrom(current);
            for (var move = 0; moves != 0; move++, moves >>= 1)
            {
                if ((moves & 1) == 0)
                    continue;
                var (dx, dz) = NavSurface.Moves[move];
                var next = current + (dz * columns) + dx;
                var candidate = cost + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                if (candidate >= grid.Cost(next))
                    continue;
                grid.Reach(next, candidate, current);
                _open.Enqueue(next, candidate + NavSurface.Heuristic((column + dx, row + dz), _goal));
            }
        }

        if (IsDone)
            Release();
        return used;
    }

    /// <summary>Ends the search unfinished and gives its grids back, as a figure that stops or goes away does.</summary>
    internal void Abandon()
    {
        IsDone = true;
        Release();
    }

    private void Release()
    {
        if (_grid is null)
            return;
        _surface.ReturnGrids(_grid);
        _grid = null;
        if (_open is not null)
            _surface.ReturnOpenList(_open);
        _open = null;
    }

    private void Finish()
    {
        IsDone = true;
        _surface.Trace(_grid!.CameFrom, _startIndex, _goalIndex, _start, _end, _corners);
        _found = true;
    }
}
