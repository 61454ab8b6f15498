/*
 * Checks that the animator moves limbs only for figures the camera could see, and for all of them
 * when there is no camera. Each test places figures with Walker, notes a leg's rotation, runs Walk
 * and compares. The tree and the frame counter are shared by these helpers, so time keeps rising
 * over repeated walks within a test.
 */
using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Tests.World;

public sealed class FigureAnimatorTests
{
    private readonly SceneTree _tree = new(new RecordingLogger());
    private long _frame;

    public FigureAnimatorTests()
    {
        _tree.SetActiveScene(_tree.AddScene(0, "Street"));
        _tree.ScreenSize = new Vector2(800, 600);
    }

    [Fact]
    public void Only_figures_the_camera_could_see_are_posed_and_one_walking_into_view_is_posed_at_once()
    {
        var camera = _tree.CreateObject("camera");
        camera.Position = new Vector3(0, 20, -20);
        camera.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera { OrthographicSize = 10, Projection = Projection.Orthographic });
        var near = Walker(new Vector3(0, 0, 0));
        var far = Walker(new Vector3(200, 0, 0));
        // Taken before any frame runs, so an unchanged value later proves the leg was never posed.
        var farLeg = far.Legs[0].LocalRotation;

        Walk();

        Assert.Equal(FigurePose.Walk, near.Animator.Pose);
        // The pose still switches to Walk out of view; only the work on the limbs is left out.
        Assert.Equal(FigurePose.Walk, far.Animator.Pose);
        Assert.NotEqual(Quaternion.Identity, near.Legs[0].LocalRotation);
        Assert.Equal(farLeg, far.Legs[0].LocalRotation);

        far.Root.Position = new Vector3(2, 0, 0);
        Walk();
        Assert.NotEqual(farLeg, far.Legs[0].LocalRotation);
    }

    [Fact]
    public void Without_a_camera_every_figure_is_posed()
    {
        var far = Walker(new Vector3(200, 0, 0));
        var leg = far.Legs[0].LocalRotation;

        Walk();

        Assert.NotEqual(leg, far.Legs[0].LocalRotation);
    }

    private Figure Walker(Vector3 at)
    {
        var figure = StaffBodies.Create(_tree, StaffKind.Firefighter, 1);
        figure.Root.Position = at;
        figure.Animator.IsMoving = true;
        return figure;
    }

    // A few frames of a stride on the spot.
    private void Walk()
    {
        for (var i = 0; i < 10; i++)
        {
            // Counting up first gives each frame a new number: a second Walk runs frames 11 to 20,
            // not 1 to 10 again.
            _frame++;
            _tree.LateUpdate(new FrameTime(1f / 30, 1f / 30, _frame / 30.0, _frame / 30.0, _frame));
        }
    }
}
