using System.Numerics;
using Pyrelane.Desktop.World;
using Pyrelane.Engine.World;

namespace Pyrelane.Desktop.Tests.World;

public sealed class TurnedAwayTests
{
    // The city camera's slant: 30 degrees down, turned 45 degrees.
    private static readonly Quaternion _city = WorldMath.Euler(30, 45, 0);

    // Where the camera stands and how far it zooms out; what it culls must not depend on either.
    public static TheoryData<float, float, float, float> Stands => new()
    {
        { 0, 20, -20, 6 },
        { 35, 12, 80, 25 },
        { -60, 40, 5, 2 },
    };

    [Theory]
    [MemberData(nameof(Stands))]
    public void A_face_left_out_for_the_city_camera_is_one_it_culls_wherever_it_stands(float x, float y, float z, float size)
    {
        var camera = Camera(new Vector3(x, y, z), _city, Projection.Orthographic, size);
        var forward = camera.Owner.Forward;
        var viewProjection = camera.ViewProjection;
        var random = new Random(46);
        var (away, seen) = (0, 0);
        for (var i = 0; i < 2000; i++)
        {
            var a = Point(random);
            var (b, c) = (a + Point(random) * 0.2f, a + Point(random) * 0.2f);
            var area = ScreenArea(a, b, c, viewProjection);
            if (TurnedAway.From(a, b, c, forward))
            {
                away++;
                Assert.True(area < 0, $"({a}, {b}, {c}) was left out but faces the camera on screen ({area})");
            }
            else if (area > 0)
                seen++;
        }

        // Both kinds were met, so neither assertion above held by chance alone.
        Assert.InRange(away, 800, 1200);
        Assert.InRange(seen, 800, 1200);
    }

    [Fact]
    public void Of_a_box_the_city_camera_is_spared_its_floor_and_its_two_far_sides()
    {
        var camera = Camera(new Vector3(0, 20, -20), _city, Projection.Orthographic, 6);
        var forward = camera.Owner.Forward;
        // The six faces of a unit box, each wound anticlockwise seen from outside, named by the way they face.
        var faces = new (string Name, Vector3 A, Vector3 B, Vector3 C)[]
        {
            ("up", new(0, 1, 0), new(0, 1, 1), new(1, 1, 0)),
            ("down", new(0, 0, 0), new(1, 0, 0), new(0, 0, 1)),
            ("+x", new(1, 0, 0), new(1, 1, 0), new(1, 0, 1)),
            ("-x", new(0, 0, 0), new(0, 0, 1), new(0, 1, 0)),
            ("+z", new(0, 0, 1), new(1, 0, 1), new(0, 1, 1)),
            ("-z", new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)),
        };

        var left = faces.Where(f => TurnedAway.From(f.A, f.B, f.C, forward)).Select(f => f.Name).Order();

        Assert.Equal(["+x", "+z", "down"], left);
        // A face seen edge-on and one with no area are kept as they are.
        Assert.False(TurnedAway.From(Vector3.Zero, Vector3.UnitY, forward, forward));
        Assert.False(TurnedAway.From(Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX, forward));
    }

    public static TheoryData<string, Quaternion, Projection, bool> Views => new()
    {
        { "the same slant", _city, Projection.Orthographic, true },
        { "turned a degree", WorldMath.Euler(30, 46, 0), Projection.Orthographic, false },
        { "in perspective", _city, Projection.Perspective, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Only_an_orthographic_camera_looking_the_same_way_skips_what_was_left_out(
        string view, Quaternion rotation, Projection projection, bool skips)
    {
        var bakedFor = Camera(Vector3.Zero, _city, Projection.Orthographic, 6).Owner.Forward;
        var camera = Camera(new Vector3(4, 30, -9), rotation, projection, 14);

        Assert.True(skips == TurnedAway.Shares(TurnedAway.ViewOf(camera), bakedFor), view);
    }

    private static Camera Camera(Vector3 position, Quaternion rotation, Projection projection, float size)
    {
        var tree = new SceneTree(new RecordingLogger()) { ScreenSize = new Vector2(1280, 800) };
        tree.AddScene(0, "Level");
        var owner = tree.CreateObject("camera");
        owner.Position = position;
        owner.Rotation = rotation;
        return owner.AddComponent(new Camera { Projection = projection, OrthographicSize = size });
    }

    private static Vector3 Point(Random random) =>
        new((random.NextSingle() * 40) - 20, random.NextSingle() * 6, (random.NextSingle() * 40) - 20);

    // Twice the signed area of the triangle as it lands on the screen: above nought it is wound anticlockwise there,
    // the way the lit pass draws front faces.
    private static float ScreenArea(Vector3 a, Vector3 b, Vector3 c, Matrix4x4 viewProjection)
    {
        Vector2 OnScreen(Vector3 p)
        {
            var clip = Vector4.Transform(new Vector4(p, 1), viewProjection);
            return new Vector2(clip.X, clip.Y) / clip.W;
        }

        var (sa, sb, sc) = (OnScreen(a), OnScreen(b), OnScreen(c));
        return ((sb.X - sa.X) * (sc.Y - sa.Y)) - ((sb.Y - sa.Y) * (sc.X - sa.X));
    }
}
