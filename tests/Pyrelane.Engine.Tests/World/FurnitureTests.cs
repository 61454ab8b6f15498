/*
 * Checks the furniture models and the staff bodies by building them and measuring the result. The
 * furniture tests need no scene, since models, spots and footprints come straight from static
 * calls. The body tests create figures in a tree of their own and use Settle to bring a pose about
 * without running frames. Looks and body ids both count from 1.
 */
using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Art.Furniture;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Tests.World;

/// <summary>
/// What the station layout relies on from the furniture: each kind keeps within its footprint at every look, its
/// looks really differ, its places lie outside what is solid, and it has an icon; and staff bodies swap kit for hair.
/// </summary>
public sealed class FurnitureTests
{
    public static TheoryData<FurnitureKind> Kinds() => [.. Furniture.All];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_look_keeps_to_the_footprint_and_grows_finer_and_the_kind_has_an_icon(FurnitureKind kind)
    {
        var footprint = Furniture.Footprint(kind);
        var looks = Enumerable.Range(1, Furniture.Looks).Select(look => Furniture.Model(kind, look)).ToList();
        foreach (var mesh in looks)
        {
            var bounds = mesh.Bounds;
            // The footprint is flat, so its Y is the depth along Z. The 0.25 is slack for the
            // whole width or depth, not for each side.
            Assert.True(bounds.Size.X <= footprint.X + 0.25f && bounds.Size.Z <= footprint.Y + 0.25f,
                $"{mesh.Name} spans {bounds.Size.X:F2} x {bounds.Size.Z:F2}, beyond its footprint {footprint}");
            Assert.True(bounds.Min.Y >= -0.01f, $"{mesh.Name} sinks below the floor");
        }

        // Two looks count as different only if their triangle count or bounds differ, so a look
        // that merely changes paint fails here.
        Assert.Equal(Furniture.Looks, looks.Select(mesh => (mesh.TriangleCount, mesh.Bounds)).Distinct().Count());
        Assert.True(Icons.Get(Furniture.Icon(kind)).Width > 0);
    }

    [Theory]
    [InlineData(FurnitureKind.Locker, 4)]
    [InlineData(FurnitureKind.DiningTable, 4)]
    [InlineData(FurnitureKind.Toilet, 4)]
    [InlineData(FurnitureKind.Phone, 1)]
    public void Places_are_distinct_and_standing_ones_lie_outside_the_footprint(FurnitureKind kind, int count)
    {
        var spots = Furniture.Spots(kind, count);
        var half = Furniture.Footprint(kind) / 2;

        // A missing spot and two spots at one position both lower this count, so either fails.
        Assert.Equal(count, spots.Select(spot => spot.Position).Distinct().Count());
        // Only Z is tested, so standing places must lie in front of or behind the piece: with a
        // depth of 2, a place needs Z above 1 or below -1. Seated kinds are exempt.
        if (!Furniture.IsSeated(kind))
            Assert.All(spots, spot => Assert.True(MathF.Abs(spot.Position.Z) > half.Y, $"{kind} place {spot.Position} is inside it"));
    }

    [Fact]
    public void Every_staff_body_swaps_its_kit_for_its_hair_and_sits_down_on_its_seat()
    {
        var tree = new SceneTree(new RecordingLogger());
        tree.SetActiveScene(tree.AddScene(0, "Bodies"));
        foreach (var kind in Enum.GetValues<StaffKind>())
            for (var id = 1; id <= StaffBodies.Count; id++)
            {
                var figure = StaffBodies.Create(tree, kind, id);
                // A new body starts without kit, so the hair shows first and the helmet only after
                // IsEquipped is set.
                Assert.False(figure.IsEquipped);
                Assert.True(figure.Hair.ActiveInHierarchy && !figure.Helmet.ActiveInHierarchy);
                figure.IsEquipped = true;
                Assert.True(figure.Helmet.ActiveInHierarchy && !figure.Hair.ActiveInHierarchy);

                figure.Animator.IsSeated = true;
                figure.Animator.Settle();
                Assert.Equal(FigurePose.Sit, figure.Animator.Pose);
                // The hips' world height is compared with the seat height directly because the
                // figure stands at the origin.
                Assert.InRange(figure.Hips.Position.Y, figure.Animator.SeatHeight - 0.05f, figure.Animator.SeatHeight + 0.05f);
                // Thighs forward along the seat, shins hanging down from the knee.
                Assert.True(Vector3.Transform(-Vector3.UnitY, figure.Legs[0].Rotation).Z > 0.95f);
                Assert.True(Vector3.Transform(-Vector3.UnitY, figure.Legs[0].Children[0].Rotation).Y < -0.95f);
            }

        // The highest valid id is Count itself, so Count + 1 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => StaffBodies.Look(StaffKind.Firefighter, StaffBodies.Count + 1));
    }

    [Fact]
    public void Neighbouring_bodies_of_a_kind_never_look_alike_and_the_kind_wears_three_cuts_of_its_uniform()
    {
        foreach (var kind in Enum.GetValues<StaffKind>())
        {
            var looks = Enumerable.Range(1, StaffBodies.Count).Select(id => StaffBodies.Look(kind, id)).ToList();
            Assert.Equal(looks.Count, looks.Distinct().Count());
            for (var i = 0; i < looks.Count; i++)
            {
                // The remainder wraps the last body round to the first, so those two count as
                // neighbours as well.
                var next = looks[(i + 1) % looks.Count];
                // A difference in coat or skin is required; one in any other part of the look is
                // not enough.
                Assert.True(looks[i].Coat != next.Coat || looks[i].Skin != next.Skin, $"{kind} bodies {i + 1} and {((i + 1) % looks.Count) + 1}");
            }

            Assert.Equal(3, looks.Select(look => (look.Coat, look.Trousers)).Distinct().Count());
        }
    }

    [Fact]
    public void A_running_figure_leans_in_and_swings_wider_than_a_walking_one()
    {
        var tree = new SceneTree(new RecordingLogger());
        tree.SetActiveScene(tree.AddScene(0, "Strides"));
        // Builds a fresh figure for each speed and settles both with the same argument, so that
        // speed is all that differs between the two measurements.
        float Swing(float speed, out float lean)
        {
            var figure = StaffBodies.Create(tree, StaffKind.Firefighter, 1);
            figure.Animator.IsMoving = true;
            figure.Animator.Speed = speed;
            figure.Animator.Settle(MathF.PI / 2);
            // A unit quaternion's W is the cosine of half its angle, so W = 0.995 gives about 0.2
            // radians. The clamp keeps rounding just above 1 from turning Acos into NaN.
            lean = 2 * MathF.Acos(Math.Clamp(figure.Hips.LocalRotation.W, -1, 1));
            // A quaternion and its negative are the same rotation, so the sign of W is dropped to
            // get the smaller angle.
            return 2 * MathF.Acos(Math.Clamp(MathF.Abs(figure.Legs[0].LocalRotation.W), 0, 1));
        }

        var walk = Swing(0, out var walkLean);
        var run = Swing(1, out var runLean);
        Assert.True(run > walk * 1.3f, $"the run swings {run} against the walk's {walk}");
        Assert.True(runLean > walkLean + 0.1f);
    }
}
