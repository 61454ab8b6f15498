namespace Pyrelane.Engine.Navigation;

/// <summary>
/// What one search knows of each cell of a surface: its cost so far, where it was reached from, and whether it is
/// closed. A search begins by moving on the grid's mark instead of clearing every cell, so a short walk on a large
/// floor costs the cells it opens, not the floor's size; a cell marked by an earlier search reads as never reached.
/// </summary>
internal sealed class NavGrid(int cells)
{
    private readonly float[] _cost = new float[cells];
    private readonly int[] _cameFrom = new int[cells];
    // A cell marked with this search's mark has a cost, one mark higher it is closed too; anything lower is unreached.
    private readonly int[] _marks = new int[cells];
    private int _mark;

    /// <summary>Where each reached cell was reached from, the way a path is traced back.</summary>
    public int[] CameFrom => _cameFrom;

    /// <summary>Forgets every cell, as a new search begins.</summary>
    public void Begin()
    {
        if (_mark >= int.MaxValue - 2)
        {
            Array.Clear(_marks);
            _mark = 0;
        }

        _mark += 2;
    }

    /// <summary>The cost of reaching <paramref name="cell"/> so far; infinite while it is unreached.</summary>
    public float Cost(int cell) => _marks[cell] >= _mark ? _cost[cell] : float.PositiveInfinity;

    /// <summary>Reaches <paramref name="cell"/> at <paramref name="cost"/>.</summary>
    public void Reach(int cell, float cost)
    {
        _cost[cell] = cost;
        if (_marks[cell] < _mark)
            _marks[cell] = _mark;
    }

    /// <summary>Reaches <paramref name="cell"/> at <paramref name="cost"/> from <paramref name="from"/>.</summary>
    public void Reach(int cell, float cost, int from)
    {
        Reach(cell, cost);
        _cameFrom[cell] = from;
    }

    public bool IsClosed(int cell) => _marks[cell] == _mark + 1;

    /// <summary>Closes a reached cell.</summary>
    public void Close(int cell) => _marks[cell] = _mark + 1;
}
