/*
 * Moves vehicles by setting their root's position and rotation frame by frame, and checks what the
 * animator makes of that motion. No speed or steering is handed over: each helper places the root
 * first and then runs LateUpdate with a 1/30 second step, so the animator has only the change of
 * pose to go by. The frame counter must rise with each step because the frame's times are computed
 * from it.
 */
using System.Numerics;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Tests.World;

/// <summary>
/// A truck driven by hand along a bend and then straight: its wheels roll, steer into the bend and straighten; a boat
/// trails its wake only while it runs.
/// </summary>
public sealed class VehicleAnimatorTests
{
    [Fact]
    public void Front_wheels_steer_into_a_bend_the_rear_ones_never_and_all_straighten_on_the_straight()
    {
        var tree = new SceneTree(new RecordingLogger());
        tree.SetActiveScene(tree.AddScene(0, "Road"));
        var truck = Vehicle.Create(tree, VehicleKind.FireTruck);
        var animator = truck.Root.GetComponent<VehicleAnimator>()!;
        var frame = 0;
        void Drive(Vector3 position, float heading)
        {
            truck.Root.Position = position;
            truck.Root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
            frame++;
            tree.LateUpdate(new FrameTime(1 / 30f, 1 / 30f, frame / 30.0, frame / 30.0, frame));
        }

        // A left-hand bend of radius 8 at 6 m/s, then a straight.
        const float radius = 8, step = 6f / 30;
        for (var i = 0; i < 40; i++)
        {
            var angle = i * step / radius;
            // The path starts at the origin heading along +Z and curves towards +X. Its tangent at
            // each angle is (sin, 0, cos), which is also where a turn about Y by that angle points
            // the truck, so it never slides sideways.
            Drive(new Vector3(radius - (radius * MathF.Cos(angle)), 0, radius * MathF.Sin(angle)), angle);
        }

        var front = truck.Wheels.Where(w => w.LocalPosition.Z > 0).ToList();
        var rear = truck.Wheels.Where(w => w.LocalPosition.Z < 0).ToList();
        Assert.InRange(animator.Steer, 0.2f, VehicleAnimator.MaxSteer);
        Assert.All(front, wheel => Assert.True(Heading(wheel) > 0.2f, $"front wheel heads {Heading(wheel)}"));
        Assert.All(rear, wheel => Assert.InRange(Heading(wheel), -1e-3f, 1e-3f));

        var end = truck.Root.Position;
        // The loop ended at i = 39, heading 0.975, while this is 1.0. The first straight frame
        // therefore still turns by 0.025, and the other 29 leave the steering time to settle.
        var heading = 40 * step / radius;
        var ahead = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        for (var i = 1; i <= 30; i++)
            Drive(end + (ahead * step * i), heading);
        Assert.InRange(animator.Steer, -0.02f, 0.02f);
    }

    [Fact]
    public void A_boats_wake_shows_while_it_runs_and_goes_once_it_lies_still()
    {
        var tree = new SceneTree(new RecordingLogger());
        tree.SetActiveScene(tree.AddScene(0, "Canal"));
        var boat = Vehicle.Create(tree, VehicleKind.Boat, look: 1);
        var wake = boat.Root.Children.Single(c => c.Name == VehicleAnimator.WakeName);
        var frame = 0;
        void At(float z)
        {
            boat.Root.Position = new Vector3(0, 0, z);
            frame++;
            tree.LateUpdate(new FrameTime(1 / 30f, 1 / 30f, frame / 30.0, frame / 30.0, frame));
        }

        // The first frame has no earlier position to measure from, so the wake must start hidden.
        At(0);
        Assert.False(wake.ActiveSelf);
        // 0.2 m in 1/30 second is 6 m/s, enough to show the wake. Repeating the same position
        // below makes the speed 0 and must hide it within that one frame.
        At(0.2f);
        Assert.True(wake.ActiveSelf);
        At(0.2f);
        Assert.False(wake.ActiveSelf);
        Assert.Empty(boat.Wheels);
        Assert.DoesNotContain(Vehicle.Create(tree, VehicleKind.FireTruck).Root.Children, c => c.Name == VehicleAnimator.WakeName);
    }

    // Where a wheel's rolling plane points, as a turn about the vertical from the vehicle's straight ahead.
    private static float Heading(SceneObject wheel)
    {
        var axle = Vector3.Transform(Vector3.UnitX, wheel.LocalRotation);
        var flat = Vector3.Normalize(axle with { Y = 0 });
        // A quarter turn from the axle in the ground plane. An unsteered axle (1, 0, 0) gives (0,
        // 0, 1), heading 0; one steered by 0.3 is (cos 0.3, 0, -sin 0.3) and gives (sin 0.3, 0,
        // cos 0.3), heading 0.3. An axle that points the other way gives the opposite vector,
        // which the flip below turns forward again.
        var along = new Vector3(-flat.Z, 0, flat.X);
        if (along.Z < 0)
            along = -along;
        return MathF.Atan2(along.X, along.Z);
    }
}
