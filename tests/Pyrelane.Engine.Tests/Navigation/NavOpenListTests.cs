using System.Numerics;
using Pyrelane.Engine.Navigation;

namespace Pyrelane.Engine.Tests.Navigation;

/// <summary>
/// The search's open list must hand out cells in exactly the framework queue's order, ties included: among equally
/// short paths that order decides which one a figure walks, and the game's figures and timings rest on those walks.
/// </summary>
public sealed class NavOpenListTests
{
    [Theory]
    [InlineData(1, 4)] // Few distinct estimates: almost every pop is a tie.
    [InlineData(2, 40)]
    [InlineData(3, 100_000)]
    public void Pushes_and_pops_in_any_mix_come_out_in_the_framework_queues_order(int seed, int distinct)
    {
        var random = new Random(seed);
        var expected = new PriorityQueue<int, float>();
        var list = new NavOpenList();
        for (var round = 0; round < 20; round++)
        {
            for (var step = 0; step < 2_000; step++)
            {
                if (random.Next(3) != 0)
                {
                    var (cell, estimate) = (random.Next(1_000), random.Next(distinct) * 0.5f);
                    expected.Enqueue(cell, estimate);
                    list.Enqueue(cell, estimate);
                    continue;
                }

                var had = expected.TryDequeue(out var want, out _);
                Assert.Equal(had, list.TryDequeue(out var got));
                if (had)
                    Assert.Equal(want, got);
            }

            Assert.Equal(expected.Count, list.Count);
            // A list is given back cleared and used again by the next search.
            if (round % 2 == 1)
            {
                expected.Clear();
                list.Clear();
            }
        }
    }

    [Fact]
    public void Searches_over_a_cluttered_floor_walk_the_same_cells_as_with_the_framework_queue()
    {
        var random = new Random(12);
        var surface = new NavSurface(Vector2.Zero, 48, 36, 0.5f);
        for (var column = 0; column < surface.Columns; column++)
        {
            for (var row = 0; row < surface.Rows; row++)
                surface.SetWalkable(column, row, random.NextDouble() > 0.28);
        }

        var searched = 0;
        for (var i = 0; i < 300; i++)
        {
            var start = (random.Next(surface.Columns), random.Next(surface.Rows));
            var goal = (random.Next(surface.Columns), random.Next(surface.Rows));
            if (!surface.IsWalkable(start.Item1, start.Item2) || !surface.IsWalkable(goal.Item1, goal.Item2))
                continue;
            var framework = new PriorityQueue<int, float>();
            var before = Search(surface, start, goal, framework.Enqueue, () => framework.TryDequeue(out var c, out _) ? c : -1);
            var list = new NavOpenList();
            var after = Search(surface, start, goal, list.Enqueue, () => list.TryDequeue(out var c) ? c : -1);
            Assert.Equal(before, after);
            searched++;
        }

        Assert.True(searched > 100, $"only {searched} searches had both ends open");
    }

    // The grid search as the game runs it (eight moves, no corner cut, straight steps 1 and diagonal ones the root
    // of two, the octile estimate), handing its open cells to the given queue; answers the cells from goal to start.
    private static List<int> Search(NavSurface surface, (int Column, int Row) start, (int Column, int Row) goal,
        Action<int, float> push, Func<int> pop)
    {
        int columns = surface.Columns, rows = surface.Rows;
        var cost = Enumerable.Repeat(float.PositiveInfinity, columns * rows).ToArray();
        var cameFrom = new int[columns * rows];
        var closed = new bool[columns * rows];
        var from = (start.Row * columns) + start.Column;
        var to = (goal.Row * columns) + goal.Column;
        cost[from] = 0;
        push(from, Estimate(start, goal));
        int current;
        while ((current = pop()) >= 0 && current != to)
        {
            if (closed[current])
                continue;
            closed[current] = true;
            int column = current % columns, row = current / columns;
            foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)])
            {
                int x = column + dx, z = row + dz;
                if (x < 0 || z < 0 || x >= columns || z >= rows || !surface.IsWalkable(x, z))
                    continue;
                if (dx != 0 && dz != 0 && (!surface.IsWalkable(column + dx, row) || !surface.IsWalkable(column, row + dz)))
                    continue;
                var next = (z * columns) + x;
                var candidate = cost[current] + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                if (candidate >= cost[next])
                    continue;
                cost[next] = candidate;
                cameFrom[next] = current;
                push(next, candidate + Estimate((x, z), goal));
            }
        }

        var cells = new List<int>();
        if (current != to)
            return cells;
        for (var cell = to; cell != from; cell = cameFrom[cell])
            cells.Add(cell);
        cells.Add(from);
        return cells;
    }

    private static float Estimate((int Column, int Row) a, (int Column, int Row) b)
    {
        float dx = Math.Abs(a.Column - b.Column), dz = Math.Abs(a.Row - b.Row);
        return Math.Max(dx, dz) + ((MathF.Sqrt(2) - 1) * Math.Min(dx, dz));
    }
}
