/*
 * Covers how a figure walks on a small floor: reaching or rejecting a target, replacing a walk
 * under way, warping into an area and measuring a walking distance. The constructor puts an agent
 * and its wrapper on one object, warps it to (1, 0, 1) and records both wrapper signals in one
 * list. A walking test then gives its orders and calls Run, since walks progress as the scene tree
 * is updated.
 */
using System.Drawing;
using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Operations.Navigation;

namespace Pyrelane.Game.Tests.Operations;

public sealed class NavMeshAgentWrapperTests
{
    private readonly SceneTree _tree = new(new RecordingLogger());
    private readonly NavMeshAgentWrapper _wrapper;
    private readonly NavAgent _agent;
    /// <summary>
    /// Arrivals and errors share one list, so a test checks their order and also that nothing else
    /// was raised.
    /// </summary>
    private readonly List<string> _events = [];
    private long _frame;

    public NavMeshAgentWrapperTests()
    {
        _tree.AddScene(0, "Level");
        _tree.SetActiveScene(_tree.GetScene(0)!);
        var surface = NavSurface.FromRectangles([new RectangleF(0, 0, 4, 4)], [], 0.25f);
        var figure = _tree.CreateObject("figure");
        _agent = figure.AddComponent(new NavAgent(surface));
        _wrapper = figure.AddComponent(new NavMeshAgentWrapper(_agent));
        _agent.Warp(new Vector3(1, 0, 1));
        _wrapper.OnDestinationReached.Subscribe(() => _events.Add("reached"));
        _wrapper.OnDestinationError.Subscribe(e => _events.Add(e.Reason.ToString()));
    }

    /// <summary>
    /// The floor ends at x = 4 and the target lies at 4.5, so a sampling distance of 1 finds floor
    /// 0.5 away and one of 0.2 does not.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "reached")]
    [InlineData(0.2f, "TargetNotOnMesh")]
    public void A_target_half_a_unit_off_the_floor_is_walked_to_only_within_the_sampling_distance(float sampling, string outcome)
    {
        _wrapper.SetDestination(new Vector3(4.5f, 0, 2), sampling);
        Run(120);

        Assert.Equal([outcome], _events);
    }

    [Fact]
    public void A_new_walk_cancels_the_pending_one_and_only_the_new_one_arrives()
    {
        // Clearing with no walk pending raises nothing, so the one cancellation recorded belongs
        // to the first SetDestination.
        _wrapper.ClearDestination();
        _wrapper.SetDestination(new Vector3(3, 0, 3), 1);
        _wrapper.SetDestination(new Vector3(1, 0, 3), 1);
        Run(120);

        Assert.Equal(["DestinationCancelled", "reached"], _events);
        Assert.Equal(new Vector3(1, 0, 3), _agent.Owner.Position);
        Assert.True(_wrapper.HasArrived);
    }

    [Fact]
    public void An_area_whose_points_all_lie_off_the_floor_is_tried_five_times()
    {
        var bounds = new FarBounds();

        // Points around (20, 0, 20) are much further than 0.5 from the 4 by 4 floor, so each try
        // fails, and the figure must then stay where it stood.
        Assert.False(_wrapper.WarpToArea(bounds, new RandomProvider(new Random(3)), 0.5f));
        Assert.Equal(NavMeshAgentWrapper.MaxAreaSampleTries, bounds.Draws);
        Assert.Equal(new Vector3(1, 0, 1), _agent.Owner.Position);
    }

    [Fact]
    public void A_walking_distance_goes_round_walls_and_is_0_with_an_error_when_there_is_no_walk()
    {
        var logger = new RecordingLogger();
        var surface = NavSurface.FromRectangles(
            [new RectangleF(0, 0, 4, 4), new RectangleF(6, 0, 1, 1)], [new RectangleF(1.75f, 0, 0.5f, 3)], 0.25f);

        var around = NavMeshUtility.CalculateDistance(surface, new Vector3(1, 0, 1), new Vector3(3, 0, 1), 0.5f, logger);
        // The island at x 6 to 7 has floor but no way to it, while (9, 0, 9) has no floor within
        // 0.5. Both give 0 and are told apart by the error logged.
        var island = NavMeshUtility.CalculateDistance(surface, new Vector3(1, 0, 1), new Vector3(6.5f, 0, 0.5f), 0.5f, logger);
        var offFloor = NavMeshUtility.CalculateDistance(surface, new Vector3(1, 0, 1), new Vector3(9, 0, 9), 0.5f, logger);

        // Round the far end of the wall: at least the taut line past its corners, and nowhere near a detour.
        var taut = (2 * MathF.Sqrt((0.75f * 0.75f) + 4)) + 0.5f;
        // In numbers: 2 times 2.136 plus 0.5 is about 4.77, and up to 5.25 is allowed. A straight
        // line through the wall would measure 2 and fail.
        Assert.InRange(around, taut, taut * 1.1f);
        Assert.Equal(0, island);
        Assert.Equal(0, offFloor);
        Assert.Equal(["Failed to calculate path", "Failed to find source and target positions on NavMesh"], logger.Errors);
    }

    /// <summary>
    /// At 1/30 s a frame, 120 frames are 4 s. The frame number runs on across calls, so it never
    /// repeats within a test.
    /// </summary>
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            _tree.Update(new FrameTime(1f / 30, 1f / 30, 0, 0, ++_frame));
    }

    private sealed class FarBounds : IAreaBounds
    {
        public int Draws { get; private set; }

        public Vector3 Center => new(20, 0, 20);

        public Vector3 GetRandomPoint(IRandomProvider random)
        {
            Draws++;
            return new Vector3(20 + random.Range(0f, 1f), 0, 20);
        }

        public bool ContainsXZ(Vector3 position) => position.X >= 20;
    }
}
