using System.Numerics;
using Pyrelane.Desktop.World;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Desktop.Tests.World;

public sealed class UnbakedSceneryTests
{
    // Towards the sun: shadows fall towards +X and -Z.
    private static readonly Vector3 _sun = Vector3.Normalize(new Vector3(-0.35f, 1, 0.62f));
    private readonly SceneTree _tree = new(new RecordingLogger()) { ScreenSize = new Vector2(1000, 1000) };

    public UnbakedSceneryTests()
    {
        _tree.AddScene(0, "Level");
        // Looks at the origin from the south and above, seeing about 10 units to each side.
        var camera = _tree.CreateObject("camera");
        camera.Position = new Vector3(0, 40, -20);
        camera.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera());
    }

    [Fact]
    public void A_whole_bake_reads_what_is_seen_and_what_shadows_it_and_leaves_the_rest()
    {
        var inView = Still("in view", new Vector3(-1, 0, -1), new Vector3(1, 0.5f, 1));
        // Both out of sight, as tall as each other; only the one on the sun's side throws its shadow into the view.
        var castingIn = Still("casting in", new Vector3(-17, 0, -1), new Vector3(-15, 30, 1));
        var castingAway = Still("casting away", new Vector3(15, 0, -1), new Vector3(17, 30, 1));
        var far = Still("far", new Vector3(200, 0, 200), new Vector3(202, 1, 202));
        var moving = Still("moving", new Vector3(-1, 0, 2), new Vector3(1, 1, 3));
        moving.Owner.IsStatic = false;
        var unbaked = new UnbakedScenery();

        var seen = unbaked.TakeSeen(_tree.Renderers, _tree.Cameras, _sun);

        Assert.Equal(new HashSet<MeshRenderer> { inView, castingIn }, seen);
        Assert.Equal(2, unbaked.Count);
        Assert.True(unbaked.Contains(castingAway) && unbaked.Contains(far));
        Assert.False(unbaked.Contains(moving));

        // Without a camera nothing can be left for later.
        Assert.Equal(4, unbaked.TakeSeen(_tree.Renderers, [], _sun).Count);
        Assert.Equal(0, unbaked.Count);
    }

    [Fact]
    public void Later_pieces_go_nearest_first_each_within_its_triangles_and_forget_what_went()
    {
        Still("in sight", new Vector3(-1, 0, -1), new Vector3(1, 1, 1));
        var unbaked = new UnbakedScenery();
        const int Third = (UnbakedScenery.TrianglesPerPiece / 3) + 1;
        var at90 = Still("at 90", new Vector3(90, 0, 0), new Vector3(92, 1, 2), Third);
        var at30 = Still("at 30", new Vector3(30, 0, 0), new Vector3(32, 1, 2), Third);
        var huge = Still("huge at 60", new Vector3(60, 0, 0), new Vector3(62, 1, 2), UnbakedScenery.TrianglesPerPiece * 2);
        var at45 = Still("at 45", new Vector3(45, 0, 0), new Vector3(47, 1, 2), Third);
        var gone = Still("gone", new Vector3(40, 0, 0), new Vector3(42, 1, 2), 1);
        var at95 = Still("at 95", new Vector3(95, 0, 0), new Vector3(97, 1, 2), Third);
        unbaked.TakeSeen(_tree.Renderers, [_tree.Cameras[0]], _sun);
        Assert.Equal(6, unbaked.Count);
        // Gone from the tree before its piece came.
        var present = _tree.Renderers.Where(r => r != gone).ToDictionary(r => r, r => (0L, r.WorldBounds));

        var pieces = new List<HashSet<MeshRenderer>>();
        while (unbaked.Count > 0)
            pieces.Add(unbaked.TakeNearest(Vector3.Zero, present));

        // Two thirds and a bit fit in a piece, a third more would not; one larger than a piece goes alone.
        Assert.Equal([[at30, at45], [huge], [at90, at95]], pieces.Select(p => p.OrderBy(r => r.WorldBounds.Center.X).ToArray()));
    }

    private MeshRenderer Still(string name, Vector3 min, Vector3 max, int triangles = 1)
    {
        var vertices = new MeshVertex[triangles * 3];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new MeshVertex((i % 3) switch { 0 => min, 1 => max, _ => new Vector3(min.X, max.Y, max.Z) }, Vector3.UnitY, Vector3.One);
        var owner = _tree.CreateObject(name);
        owner.IsStatic = true;
        return owner.AddComponent(new MeshRenderer(Mesh.Single(name, vertices)));
    }
}
