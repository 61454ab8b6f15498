/*
 * Walks a complete figure round a wall through the real engine loop and checks its route, its leg
 * swing and its arrival. Walk builds a new loop, surface and figure on each call and shares no
 * changing state, so two calls can be compared position by position.
 */
using System.Drawing;
using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Navigation;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Engine.Tests.Navigation;

public sealed class FigureWalkTests
{
    // A room with an inner wall; the door at its far end is the only way from the kitchen to the washroom.
    private static readonly RectangleF _wall = new(-3.6f, -6f, 0.2f, 3.8f);

    [Fact]
    public void A_figure_walks_round_the_wall_swinging_its_legs_and_the_walk_repeats_exactly()
    {
        var first = Walk();
        var second = Walk();

        // Positions are compared exactly, frame by frame, so any dependence on real time or
        // unseeded chance in the walk would show here.
        Assert.Equal(first.Trail, second.Trail);
        Assert.Equal(new Vector3(-1.5f, 0, -4.8f), first.Trail[^1]);
        Assert.Contains(first.Trail, p => p.Z > _wall.Bottom);
        Assert.DoesNotContain(first.Trail, p => p.X > _wall.Left && p.X < _wall.Right && p.Z < _wall.Bottom);
        Assert.True(first.LargestSwing > 20, $"the legs swing while walking, at most {first.LargestSwing} degrees");
        Assert.True(first.FinalSwing < 1, $"the legs come to rest, still at {first.FinalSwing} degrees");
        Assert.Equal(1, first.Arrivals);
    }

    private static (List<Vector3> Trail, float LargestSwing, float FinalSwing, int Arrivals) Walk()
    {
        var logger = new RecordingLogger();
        var loop = new EngineLoop(new FrameDriver(new ManualClock(), logger), logger);
        loop.Scenes.Register(5, "Level", _ => { });
        loop.Scenes.Load(5);
        var surface = NavSurface.FromRectangles([new RectangleF(-9.5f, -6f, 19f, 12f)], [_wall], 0.2f, clearance: 0.25f);
        var figure = Figure.Create(loop.Tree, FigureLook.Firefighter(Paint.Skins[1]));
        var agent = figure.Root.AddComponent(new NavAgent(surface) { Speed = 2.2f });
        var arrivals = 0;
        agent.Arrived += _ => arrivals++;
        agent.Warp(new Vector3(-5.5f, 0, -4.8f));
        agent.SetDestination(new Vector3(-1.5f, 0, -4.8f));

        var trail = new List<Vector3>();
        var largest = 0f;
        // 150 frames at 1/30 second are 5 seconds. The way round the wall is roughly 7 units, a
        // little over 3 seconds at speed 2.2, which leaves time for the legs to settle.
        for (var frame = 0; frame < 150; frame++)
        {
            loop.Frame(TimeSpan.FromSeconds(1.0 / 30));
            trail.Add(figure.Root.Position);
            largest = MathF.Max(largest, Swing(figure));
        }

        Assert.Empty(logger.Errors);
        return (trail, largest, Swing(figure), arrivals);
    }

    /// <summary>
    /// A unit quaternion's W is the cosine of half its angle: W = 0.966 gives about 30 degrees. The
    /// absolute value makes a rotation and its negated twin read alike, and the clamp keeps
    /// rounding above 1 from turning Acos into NaN.
    /// </summary>
    private static float Swing(Figure figure) =>
        float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(MathF.Abs(figure.Legs[0].LocalRotation.W), 0, 1)));
}
