/*
 * Tests path search on a NavSurface and the NavAgent that walks the paths found. Most agent tests
 * place a figure with Agent, give it a destination and call Step until it arrives or a step limit
 * is reached; the search tests call FindPath directly and often compare with a freshly built
 * surface. SetDestination only accepts a request: arrivals and failures are expected from a later
 * Step. Surface, tree and clock are instance fields, which xUnit renews for each test, so a test
 * may change the surface's limits freely.
 */
using System.Drawing;
using System.Numerics;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Tests.Navigation;

public sealed class NavigationTests
{
    // A 10 x 10 room with a wall from x = 4 to 5 across z = 0 .. 8, leaving a gap at the far end.
    private static readonly RectangleF _wall = new(4, 0, 1, 8);
    private readonly NavSurface _surface = NavSurface.FromRectangles([new RectangleF(0, 0, 10, 10)], [_wall], 0.25f);
    private readonly SceneTree _tree = new(new RecordingLogger());
    private double _time;
    private long _frame;

    public NavigationTests() => _tree.AddScene(0, "Level");

    [Fact]
    public void A_figure_walks_round_the_wall_and_stops_exactly_on_its_target()
    {
        var (agent, arrivals) = Agent(new Vector3(1, 0, 1));
        var target = new Vector3(8, 0, 1);
        var trail = new List<Vector3>();

        Assert.True(agent.SetDestination(target));
        // The limit of 600 steps is 20 seconds, or 60 units at speed 3, far more than the route
        // needs; it only keeps a stuck agent from looping forever.
        for (var i = 0; i < 600 && arrivals.Count == 0; i++)
        {
            Step(1f / 30);
            trail.Add(agent.Owner.Position);
        }

        Assert.Single(arrivals);
        Assert.Equal(target, agent.Owner.Position);
        Assert.DoesNotContain(trail, p => p.X > _wall.Left && p.X < _wall.Right && p.Z < _wall.Bottom);
        Assert.Contains(trail, p => p.Z > _wall.Bottom);
        // Checking sight between neighbouring positions also catches a corner cut between two
        // samples, which the point checks above would miss.
        Assert.All(trail.Zip(trail.Skip(1)), leg => Assert.True(_surface.HasLineOfSight(leg.First, leg.Second)));
        // The shortest way touches both far corners of the wall. Start and target mirror each
        // other about it, so the slanted part counts twice: 2 * sqrt(3² + 7²) + 1 is about 16.23,
        // and the walk may be at most 5 percent longer.
        var straightest = 2 * Vector2.Distance(new(1, 1), new(_wall.Left, _wall.Bottom)) + _wall.Width;
        Assert.InRange(trail.Zip(trail.Skip(1)).Sum(leg => Vector3.Distance(leg.First, leg.Second)), straightest, straightest * 1.05f);
    }

    [Fact]
    public void Arrival_comes_from_the_frame_step_even_when_already_there()
    {
        var (agent, arrivals) = Agent(new Vector3(2, 0, 2));

        Assert.True(agent.SetDestination(new Vector3(2, 0, 2)));
        // Even a walk of no length must not raise its event inside SetDestination, so callers can
        // finish their own work before hearing of it.
        Assert.Empty(arrivals);
        Assert.True(agent.PathPending);
        Step(0.02f);

        Assert.Single(arrivals);
        // A further step shows that the arrival is raised once and not on each frame spent at the
        // target.
        Step(0.02f);
        Assert.Single(arrivals);
    }

    [Fact]
    public void A_big_step_never_overshoots_and_a_new_destination_replaces_the_old()
    {
        var (agent, arrivals) = Agent(new Vector3(1, 0, 5));
        agent.Speed = 100;
        agent.SetDestination(new Vector3(3, 0, 5));
        agent.SetDestination(new Vector3(2, 0, 5));

        // At speed 100 this step could cover 50 units while the target is 1 away, so the agent has
        // to stop at it. Only the second destination may report an arrival.
        Step(0.5f);

        Assert.Equal(new Vector3(2, 0, 5), agent.Owner.Position);
        Assert.Single(arrivals);
    }

    [Fact]
    public void An_agent_that_is_off_refuses_to_walk_but_can_be_warped()
    {
        var (agent, _) = Agent(new Vector3(1, 0, 1));
        agent.Enabled = false;

        Assert.False(agent.SetDestination(new Vector3(8, 0, 8)));
        Assert.True(agent.Warp(new Vector3(9, 0, 9)));
        // This point lies inside the wall. The refused warp must leave the figure where the
        // previous one put it.
        Assert.False(agent.Warp(new Vector3(4.5f, 0, 4)));
        Assert.Equal(new Vector3(9, 0, 9), agent.Owner.Position);
    }

    [Fact]
    public void A_target_with_no_way_to_it_is_reported_as_failed_from_the_step()
    {
        // This wall runs the full depth of the room, so the two halves have no connection.
        var sealedRoom = NavSurface.FromRectangles([new RectangleF(0, 0, 10, 10)], [new RectangleF(4, 0, 1, 10)], 0.5f);
        var (agent, arrivals) = Agent(new Vector3(1, 0, 1), sealedRoom);
        var failures = 0;
        agent.PathFailed += _ => failures++;

        // True means that the request was taken, not that a path exists; the search only finds
        // that out during the step.
        Assert.True(agent.SetDestination(new Vector3(8, 0, 1)));
        Assert.Equal(0, failures);
        Step(0.02f);

        Assert.Equal(1, failures);
        Assert.Empty(arrivals);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void A_search_beyond_the_frame_budget_goes_on_over_later_frames_to_the_same_path()
    {
        // The reference path is taken before the budget is lowered.
        var unbounded = _surface.FindPath(new Vector3(1, 0, 1), new Vector3(8, 0, 1))!;
        _surface.IterationsPerFrame = 40;
        var (agent, arrivals) = Agent(new Vector3(1, 0, 1));
        // A second searcher competes for the same surface, so the first one's result must also
        // survive sharing it.
        var (other, _) = Agent(new Vector3(1, 0, 2));
        agent.SetDestination(new Vector3(8, 0, 1));
        other.SetDestination(new Vector3(8, 0, 2));

        var framesPending = 0;
        while (agent.PathPending && framesPending < 1000)
        {
            Step(0.02f);
            framesPending++;
        }

        // Three or more steps prove that the search was spread over frames; fewer than 1000 proves
        // that it ended by itself and not at the loop's limit.
        Assert.InRange(framesPending, 3, 999);
        // A path's corners begin with the starting point, which the agent's list leaves out, hence
        // the Skip.
        Assert.Equal(unbounded.Corners.Skip(1), agent.Corners);
        for (var i = 0; i < 600 && arrivals.Count == 0; i++)
            Step(0.05f);
        Assert.Equal(new Vector3(8, 0, 1), agent.Owner.Position);
    }

    [Fact]
    public void Walks_round_the_wall_and_back_allocate_nothing_once_the_first_has_been_walked()
    {
        var (agent, arrivals) = Agent(new Vector3(1, 0, 1));
        // Room for all six arrivals is reserved up front, so growth of the test's own list cannot
        // show up in the measured bytes.
        arrivals.Capacity = 8;
        // The last leg ends at z = 3, so the second round starts from a different place than the
        // first, and its first leg is not an exact repeat.
        Vector3[] legs = [new(8, 0, 1), new(1, 0, 1), new(1, 0, 3)];
        void Walk()
        {
            foreach (var target in legs)
            {
                agent.SetDestination(target);
                // Destination turns null on arrival, which ends the leg early.
                for (var i = 0; i < 600 && agent.Destination is not null; i++)
                    Step(1f / 30);
            }
        }

        // The first round is the warm-up, where buffers may be created and code compiled; only the
        // second is measured.
        Walk();
        // The counter covers this thread alone, so tests running in parallel on other threads do
        // not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(6, arrivals.Count);
        Assert.Equal(new Vector3(1, 0, 3), agent.Owner.Position);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_crew_setting_off_at_once_over_a_small_budget_shares_one_set_of_grids()
    {
        _surface.IterationsPerFrame = 40;
        var crew = Enumerable.Range(0, 5).Select(i => Agent(new Vector3(1, 0, 1 + (i * 0.5f)))).ToList();
        foreach (var (_, arrivals) in crew)
            arrivals.Capacity = 4;
        // The array is made before measuring, and the static lambda in Walk captures nothing, so
        // the helper adds no allocations of its own to the crowd's count.
        var everyone = crew.Select(static c => c.Agent).ToArray();
        void Walk(NavAgent[] walkers, float x)
        {
            // Only X changes, so each walker keeps its own lane, from z = 1 to z = 3 in steps of
            // 0.5.
            foreach (var agent in walkers)
                agent.SetDestination(agent.Owner.Position with { X = x });
            for (var i = 0; i < 2000 && Array.Exists(walkers, static a => a.Destination is not null); i++)
                Step(1f / 30);
        }

        // Each walks over and back alone first, so only the crowd's own cost is left to measure.
        foreach (var agent in everyone)
        {
            Walk([agent], 8);
            Walk([agent], 1);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk(everyone, 8);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three arrivals each: over and back alone, then over with the crowd. This fits the
        // capacity of 4 reserved above.
        Assert.All(crew, c => Assert.Equal(3, c.Arrivals.Count));
        Assert.All(crew, c => Assert.Equal(8, c.Agent.Owner.Position.X));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_search_after_one_that_gave_up_half_way_finds_the_path_a_fresh_surface_finds()
    {
        var fresh = NavSurface.FromRectangles([new RectangleF(0, 0, 10, 10)], [_wall], 0.25f);
        var expected = fresh.FindPath(new Vector3(1, 0, 3), new Vector3(8, 0, 3))!;
        // Forty cells are too few to get round the wall, so the next search gives up and leaves
        // its grids half used.
        _surface.MaxSearchCells = 40;
        Assert.Null(_surface.FindPath(new Vector3(1, 0, 1), new Vector3(8, 0, 1)));
        // The limit goes back to the value of the untouched surface, so that only leftovers of the
        // abandoned search could make the results differ.
        _surface.MaxSearchCells = fresh.MaxSearchCells;

        Assert.Equal(expected.Corners, _surface.FindPath(new Vector3(1, 0, 3), new Vector3(8, 0, 3))!.Corners);
    }

    [Fact]
    public void Trips_one_after_another_over_one_surface_find_the_paths_a_fresh_surface_finds_for_each()
    {
        // One surface's grids go from search to search and its cells change between them (a cell blocked after each
        // trip): what one search reached, and the way the cells were before, must never show in the next.
        var random = new Random(20270101);
        // Counts the trips that found a path, because two missing paths also compare as equal.
        var compared = 0;
        for (var room = 0; room < 20; room++)
        {
            // Each wall starts between 0 and 9 on both axes and is 0.3 to 3.3 long on each side,
            // so walls may overlap or reach past the floor.
            var walls = Enumerable.Range(0, 6).Select(_ => new RectangleF(
                random.NextSingle() * 9, random.NextSingle() * 9, 0.3f + (random.NextSingle() * 3), 0.3f + (random.NextSingle() * 3))).ToArray();
            var reused = NavSurface.FromRectangles([new RectangleF(0, 0, 10, 10)], walls, 0.25f);
            var blocked = new List<(int Column, int Row)>();
            for (var trip = 0; trip < 15; trip++)
            {
                var start = new Vector3(random.NextSingle() * 10, 0, random.NextSingle() * 10);
                var end = new Vector3(random.NextSingle() * 10, 0, random.NextSingle() * 10);
                // The comparison surface is rebuilt for each trip and given all cells blocked so
                // far, so it matches the reused one in layout but has no earlier searches behind
                // it.
                var fresh = NavSurface.FromRectangles([new RectangleF(0, 0, 10, 10)], walls, 0.25f);
                foreach (var (column, row) in blocked)
                    fresh.SetWalkable(column, row, false);
                var expected = fresh.FindPath(start, end);
                var path = reused.FindPath(start, end);
                Assert.Equal(expected?.Corners, path?.Corners);
                compared += path is null ? 0 : 1;
                // Blocking comes after the comparison and goes into both the list and the reused
                // surface; changing only one would make the next trip compare different floors.
                var cell = (random.Next(reused.Columns), random.Next(reused.Rows));
                blocked.Add(cell);
                reused.SetWalkable(cell.Item1, cell.Item2, false);
            }
        }

        // 20 rooms of 15 trips give at most 300; fewer than 100 found paths would leave the
        // comparison nearly empty.
        Assert.InRange(compared, 100, 300);
    }

    [Fact]
    public void Every_leg_of_every_path_through_random_rooms_stays_on_walkable_cells()
    {
        // The fixed seed gives the same rooms on each run, so a failure can be repeated from the
        // room number in its message.
        var random = new Random(20261228);
        var found = 0;
        for (var room = 0; room < 60; room++)
        {
            var walls = Enumerable.Range(0, 6).Select(_ => new RectangleF(
                random.NextSingle() * 9, random.NextSingle() * 9, 0.3f + (random.NextSingle() * 3), 0.3f + (random.NextSingle() * 3))).ToArray();
            var surface = NavSurface.FromRectangles([new RectangleF(0, 0, 10, 10)], walls, 0.25f);
            for (var trip = 0; trip < 10; trip++)
            {
                var start = new Vector3(random.NextSingle() * 10, 0, random.NextSingle() * 10);
                var end = new Vector3(random.NextSingle() * 10, 0, random.NextSingle() * 10);
                // Random points may lie in a wall or be cut off from each other; such trips are
                // skipped, and the count at the end makes sure enough remain.
                if (surface.FindPath(start, end) is not { } path)
                    continue;
                found++;
                Assert.Equal(start, path.Corners[0]);
                Assert.Equal(end, path.Corners[^1]);
                foreach (var (a, b) in path.Corners.Zip(path.Corners.Skip(1)))
                    for (var t = 0f; t <= 1; t += 0.01f)
                        Assert.True(surface.IsWalkable(Vector3.Lerp(a, b, t)), $"room {room}: {Vector3.Lerp(a, b, t)} on {a} to {b}");
            }
        }

        Assert.InRange(found, 200, 600);
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(0.2f, false)]
    public void The_nearest_walkable_point_is_found_only_within_the_distance(float maxDistance, bool found)
    {
        // The point is in the middle of the wall, 0.5 from either side and 3 above the floor. It
        // is found within 1.0 although it is higher than that, so only the distance across the
        // floor counts; 0.2 falls short of the edge.
        var offTheFloor = new Vector3(4.5f, 3, 4);

        Assert.Equal(found, _surface.SamplePosition(offTheFloor, maxDistance, out var nearest));
        if (found)
        {
            Assert.True(_surface.IsWalkable(nearest));
            Assert.Equal(0, nearest.Y);
            Assert.InRange(Vector2.Distance(new(nearest.X, nearest.Z), new(4.5f, 4)), 0.49f, 0.51f);
        }
    }

    /// <summary>
    /// Places a new figure and collects its arrivals in the returned list. The starting point must
    /// be walkable, or the warp assertion fails the test here.
    /// </summary>
    private (NavAgent Agent, List<NavAgent> Arrivals) Agent(Vector3 at, NavSurface? surface = null)
    {
        var figure = _tree.CreateObject("figure");
        var agent = figure.AddComponent(new NavAgent(surface ?? _surface) { Speed = 3 });
        Assert.True(agent.Warp(at));
        var arrivals = new List<NavAgent>();
        agent.Arrived += arrivals.Add;
        return (agent, arrivals);
    }

    /// <summary>
    /// Updates the tree directly, without an EngineLoop. The same values serve as scaled and
    /// unscaled time, and the running totals and frame number advance with each call, so each step
    /// counts as a new frame, starting at 1.
    /// </summary>
    private void Step(float seconds)
    {
        _time += seconds;
        _tree.Update(new FrameTime(seconds, seconds, _time, _time, ++_frame));
    }
}
