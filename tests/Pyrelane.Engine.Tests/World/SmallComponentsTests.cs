/*
 * Checks two small scene components by stepping the tree by hand and reading back the rotations
 * they leave. The spinner is driven by Update and the billboard by LateUpdate, so each test has to
 * call the matching step before it asserts. Both work in the one scene that the constructor adds.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Engine.Tests.World;

public sealed class SmallComponentsTests
{
    private readonly SceneTree _tree = new(new RecordingLogger());

    public SmallComponentsTests() => _tree.AddScene(0, "Level");

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -20)]
    public void A_spinner_turns_about_its_forward_axis_and_stops_while_paused_unless_unscaled(bool unscaled, float degrees)
    {
        var wheel = _tree.CreateObject("wheel");
        wheel.AddComponent(new Spinner { UsesUnscaledTime = unscaled });

        // The scaled step is 0 and the unscaled one 1 second, so a spinner on unscaled time turns
        // by one second's worth, -20 degrees, and the other stays at 0.
        _tree.Update(new FrameTime(0, 1, 0, 1, 1));

        var turned = Vector3.Transform(Vector3.UnitX, wheel.LocalRotation);
        Assert.Equal(float.DegreesToRadians(degrees), MathF.Atan2(turned.Y, turned.X), 3);
        Assert.Equal(Vector3.UnitZ, Vector3.Round(wheel.Forward));
    }

    [Fact]
    public void A_billboard_faces_the_way_the_new_camera_faces_after_the_old_one_is_gone()
    {
        var sign = _tree.CreateObject("sign");
        sign.AddComponent(new Billboard());
        var first = Camera(new Vector3(0, 10, -10));
        // This pass lets the billboard meet the first camera, so the later pass fails if it holds
        // on to a destroyed one.
        _tree.LateUpdate(default);
        first.Destroy();
        var second = Camera(new Vector3(10, 10, 0));

        _tree.LateUpdate(default);

        Assert.True(Vector3.Distance(second.Forward, sign.Forward) < 1e-4f);
    }

    private SceneObject Camera(Vector3 position)
    {
        var camera = _tree.CreateObject("camera");
        camera.Position = position;
        camera.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera());
        return camera;
    }
}
