/*
 * Checks the scene tree end to end: poses, active flags, component hooks and order, cloning,
 * scenes, picking and overlap. Every test starts from a new tree with one scene at index 0, and
 * objects created without a parent become roots of the active scene. Box makes the colliders for
 * the picking tests, AssertNear absorbs rounding, and the small components at the end record which
 * hooks ran. The tests that measure allocation make the same calls once beforehand, so that
 * one-time costs fall outside the measurement.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Engine.Tests.World;

public sealed class SceneTreeTests
{
    private readonly RecordingLogger _logger = new();
    private readonly SceneTree _tree;

    public SceneTreeTests()
    {
        _tree = new SceneTree(_logger);
        _tree.AddScene(0, "Level");
    }

    [Fact]
    public void Poses_compose_through_parents_and_reparenting_keeps_the_world_pose()
    {
        var parent = _tree.CreateObject("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        // A quarter turn about Y carries +Z onto +X, so the child's local (0, 0, 1) lands at (10,
        // 0, 0) + (1, 0, 0) = (11, 0, 0).
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var child = _tree.CreateObject("child", parent);
        child.LocalPosition = new Vector3(0, 0, 1);

        AssertNear(new Vector3(11, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);

        var other = _tree.CreateObject("other");
        other.LocalPosition = new Vector3(0, 5, 0);
        // The world pose is kept by default, so the local position becomes (11, 0, 0) - (0, 5, 0)
        // = (11, -5, 0).
        child.SetParent(other);

        AssertNear(new Vector3(11, 0, 0), child.Position);
        AssertNear(new Vector3(11, -5, 0), child.LocalPosition);
        // Here the local numbers stay and the object jumps instead, to (10, -5, -11) in the world.
        child.SetParent(parent, keepWorldPose: false);
        AssertNear(new Vector3(11, -5, 0), child.LocalPosition);
        // An object placed under its own child would close a loop in the hierarchy, so this is
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Moves_before_a_pose_is_read_reach_the_objects_below_once_and_every_read_sees_the_newest_pose()
    {
        var figure = _tree.CreateObject("figure");
        var hips = _tree.CreateObject("hips", figure);
        hips.LocalPosition = new Vector3(0, 1, 0);
        var shin = _tree.CreateObject("shin", _tree.CreateObject("leg", hips));
        // This read brings the poses up to date, so the version noted next is a settled one.
        AssertNear(new Vector3(0, 1, 0), shin.Position);
        var seen = shin.PoseVersion;

        // A frame's walk, turn and stride before anything reads the pose.
        figure.Position = new Vector3(2, 0, 0);
        figure.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        hips.LocalPosition = new Vector3(0, 0.9f, 0);
        figure.Position = new Vector3(3, 0, 0);

        // Four changes above the shin with no read in between make one step of the version, not
        // four.
        Assert.Equal(seen + 1, shin.PoseVersion);
        AssertNear(new Vector3(3, 0.9f, 0), shin.Position);
        // The pose has been read since the last change, so this move must count as a new step.
        figure.Position = new Vector3(4, 0, 0);
        Assert.Equal(seen + 2, shin.PoseVersion);
        AssertNear(new Vector3(4, 0.9f, 0), shin.Position);
    }

    [Fact]
    public void World_rotations_of_nested_turned_objects_agree_with_their_matrices_and_can_be_set()
    {
        var parent = _tree.CreateObject("parent");
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var child = _tree.CreateObject("child", parent);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);

        // Forward is compared with the matrix's own Z axis. TransformNormal leaves out the
        // translation.
        AssertNear(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.LocalToWorld)), child.Forward);
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 1.1f);
        // Setting a world rotation must take the parent's turn out of the local one, or the
        // parent's 0.7 radians would be applied on top.
        child.Rotation = wanted;
        AssertNear(Vector3.Transform(Vector3.UnitZ, wanted), Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.LocalToWorld)));
    }

    [Fact]
    public void Active_flags_follow_the_hierarchy_and_drive_component_hooks()
    {
        var root = _tree.CreateObject("root");
        var child = _tree.CreateObject("child", root);
        var hooks = child.AddComponent(new Hooks());

        root.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // Switching off the root leaves the child's own flag alone, which is how the child comes
        // back when the root does.
        Assert.True(child.ActiveSelf);
        // Switched-off objects still take moves and can still be found by name.
        child.LocalPosition = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 2, 3), child.Position);
        Assert.Same(child, root.Find("child"));

        root.SetActive(true);
        hooks.Enabled = false;
        root.Destroy();

        // Adding the component gives the first "enabled", and the root going off and on gives the
        // next two. Enabled = false gives the second "disabled", so destroying the root afterwards
        // adds only "destroyed".
        Assert.Equal(["enabled", "disabled", "enabled", "disabled", "destroyed"], hooks.Calls);
        Assert.True(child.IsDestroyed);
        Assert.Empty(_tree.Scenes[0].RootObjects);
        Assert.Throws<InvalidOperationException>(() => child.SetParent(null));
    }

    [Fact]
    public void Switching_a_figure_on_and_off_tells_every_component_below_it_and_allocates_nothing()
    {
        var figure = _tree.CreateObject("figure");
        var body = _tree.CreateObject("body", figure);
        var hat = _tree.CreateObject("hat", body);
        // One counter at each depth shows that the switch reaches the whole subtree.
        Counter[] counters = [figure.AddComponent(new Counter()), body.AddComponent(new Counter()), hat.AddComponent(new Counter())];
        // One round before the measurement lets lists grow and code compile, so neither counts as
        // allocation.
        figure.SetActive(false);
        figure.SetActive(true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            figure.SetActive(false);
            figure.SetActive(true);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // One warm-up round and ten measured ones make 11.
        Assert.All(counters, counter => Assert.Equal(11, counter.Disabled));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Components_update_in_the_order_they_came_live_also_after_being_switched_off_and_on()
    {
        var order = new List<string>();
        // Select runs only when ToArray pulls on it, which creates the objects once and in the
        // order a, b, c, d.
        var objects = new[] { "a", "b", "c", "d" }.Select(name =>
        {
            var thing = _tree.CreateObject(name);
            thing.AddComponent(new Named(name, order));
            return thing;
        }).ToArray();
        string Frame()
        {
            order.Clear();
            _tree.Update(new FrameTime(0, 0, 0, 0, 1));
            return string.Concat(order);
        }

        Assert.Equal("abcd", Frame());
        // Switched on again, one comes after those that stayed on, whether it stood first, in the middle or last.
        objects[1].SetActive(false);
        objects[1].SetActive(true);
        // Off and on again, "b" gives up its place and joins at the end.
        Assert.Equal("acdb", Frame());
        objects[0].SetActive(false);
        Assert.Equal("cdb", Frame());
        objects[1].SetActive(false);
        objects[0].SetActive(true);
        // "b" is off and "a" came back after "c" and "d" had stayed on.
        Assert.Equal("cda", Frame());
        objects[1].SetActive(true);
        Assert.Equal("cdab", Frame());
    }

    [Fact]
    public void Components_gathered_into_a_list_come_in_the_order_the_enumeration_gives()
    {
        var root = _tree.CreateObject("root");
        var left = _tree.CreateObject("left", root);
        // This counter is added before the root's, so the order components were added in differs
        // from the order of the tree.
        _tree.CreateObject("leaf", left).AddComponent(new Counter());
        var right = _tree.CreateObject("right", root);
        // The Hooks on "left" is of another type and must be passed over, which leaves the
        // counters of root, leaf and right.
        Component[] made = [root.AddComponent(new Counter()), left.AddComponent(new Hooks()), right.AddComponent(new Counter())];
        var gathered = new List<Counter>();

        root.GetComponentsInChildren(gathered);

        Assert.Equal(root.GetComponentsInChildren<Counter>(), gathered);
        Assert.Equal(3, gathered.Count);
        Assert.Same(made[0], gathered[0]);
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_clones_are_deep_and_independent()
    {
        var root = _tree.CreateObject("root");
        var a = _tree.CreateObject("a", root);
        var b = _tree.CreateObject("b", root);
        var c = _tree.CreateObject("c", root);
        c.SetAsFirstSibling();
        // An index beyond the end means last: c, a, b becomes c, b, a.
        a.SiblingIndex = 5;
        Assert.Equal(["c", "b", "a"], root.Children.Select(o => o.Name));

        var material = new Material("paint");
        var mesh = Mesh.Single("tri", [new(Vector3.Zero, Vector3.UnitY, Vector3.One), new(Vector3.UnitX, Vector3.UnitY, Vector3.One), new(Vector3.UnitZ, Vector3.UnitY, Vector3.One)]);
        b.AddComponent(new MeshRenderer(mesh, material));
        var copy = root.Clone(null, "copy");
        var copiedRenderer = copy.Find("b")!.GetComponent<MeshRenderer>()!;
        // Only the copy's material is changed; the original must still show its own below.
        copiedRenderer.SetMaterial(0, Material.Default);

        Assert.Equal(["c", "b", "a"], copy.Children.Select(o => o.Name));
        Assert.Same(material, b.GetComponent<MeshRenderer>()!.MaterialFor(0));
        // The clone's renderer is registered with the tree like the original's, which makes two.
        Assert.Equal(2, _tree.Renderers.Count);
    }

    [Fact]
    public void Unloaded_scenes_take_their_objects_with_them()
    {
        var second = _tree.AddScene(1, "Second");
        // New objects go into the active scene, so the second has to be active before the object
        // is made.
        _tree.SetActiveScene(second);
        var made = _tree.CreateObject("in second");
        made.AddComponent(new BoxCollider());

        _tree.RemoveScene(second);

        Assert.True(made.IsDestroyed);
        Assert.Empty(_tree.Colliders);
        // With the active scene gone, the remaining one takes over.
        Assert.Equal(0, _tree.ActiveScene!.Index);
    }

    [Fact]
    public void Looking_a_scene_up_by_its_index_finds_only_loaded_ones_and_allocates_nothing()
    {
        // Index 3 with only two scenes loaded shows that the lookup goes by a scene's index and
        // not by its place in the list.
        var second = _tree.AddScene(3, "Second");
        Assert.Same(second, _tree.GetScene(3));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var first = _tree.GetScene(0);
        var absent = _tree.GetScene(1);
        for (var i = 0; i < 100; i++)
            _tree.GetScene(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, first!.Index);
        Assert.Null(absent);
        Assert.Equal(0, allocated);
        _tree.RemoveScene(second);
        Assert.Null(_tree.GetScene(3));
    }

    [Theory]
    [InlineData(Projection.Orthographic)]
    [InlineData(Projection.Perspective)]
    public void Picking_through_a_camera_finds_the_nearest_box_and_skips_inactive_ones(Projection projection)
    {
        _tree.ScreenSize = new Vector2(800, 600);
        var camera = _tree.CreateObject("camera");
        // The view line from here to the origin passes through (0, 1, -1), where the near box
        // stands, so both boxes lie under the screen's centre.
        camera.Position = new Vector3(0, 20, -20);
        camera.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera { OrthographicSize = 10, Projection = projection });
        var near = Box("near", new Vector3(0, 1, -1));
        var far = Box("far", Vector3.Zero);
        var centre = new Vector2(400, 300);

        Assert.Same(near, _tree.Pick(centre)?.Object);
        near.SetActive(false);
        Assert.Same(far, _tree.Pick(centre)?.Object);
        // The ray near the screen's corner passes both boxes by.
        Assert.Null(_tree.Pick(new Vector2(5, 5)));

        var (screen, inFront) = _tree.MainCamera!.WorldToScreenPoint(Vector3.Zero);
        Assert.True(inFront);
        // The origin is what the camera looks at, so it falls on the middle of the 800 x 600
        // screen.
        AssertNear(new Vector3(400, 300, 0), new Vector3(screen, 0));
    }

    [Fact]
    public void A_ray_down_onto_a_slope_reports_the_tilted_face_and_misses_beyond_its_reach()
    {
        var slope = Box("slope", Vector3.Zero);
        slope.LocalScale = new Vector3(4, 1, 4);
        slope.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var down = new Ray(new Vector3(0, 5, 0), -Vector3.UnitY);

        var hit = _tree.Raycast(down, maxDistance: 10);

        Assert.NotNull(hit);
        // The normal is the box's own up direction, about (0, 0.955, 0.296) for a tilt of 0.3
        // radians, not the reverse of the ray.
        AssertNear(Vector3.Transform(Vector3.UnitY, slope.Rotation), hit.Value.Normal);
        // The top face lies at a height of about 0.52 under the origin of the ray, roughly 4.5
        // away, so a reach of 2 falls short.
        Assert.Null(_tree.Raycast(down, maxDistance: 2));
    }

    [Fact]
    public void Box_overlap_sees_turned_boxes_by_their_real_shape()
    {
        var turned = Box("turned", new Vector3(0, 0, 0));
        turned.LocalScale = new Vector3(4, 1, 0.2f);
        // The ends of the 4 long plank come to about (1.41, 0, -1.41) and its opposite, and its
        // aligned bounds reach nearly 1.5 along x and z, so both probes below lie inside those
        // bounds.
        turned.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);

        // The plank runs from -x+z to +x-z; the other corner of its axis-aligned bounds is empty space.
        Assert.Single(_tree.OverlapBox(OrientedBox.Aligned(new Vector3(1.2f, 0, -1.2f), new Vector3(0.3f))));
        Assert.Empty(_tree.OverlapBox(OrientedBox.Aligned(new Vector3(1.2f, 0, 1.2f), new Vector3(0.3f))));
    }

    private SceneObject Box(string name, Vector3 position)
    {
        var box = _tree.CreateObject(name);
        box.Position = position;
        // The collider stays a unit cube; tests that need another shape set the object's scale.
        box.AddComponent(new BoxCollider { Size = Vector3.One });
        return box;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Writes its name to a list shared by several instances, so one frame's list shows the order
    /// of their updates.
    /// </summary>
    private sealed class Named(string name, List<string> order) : Component, IFrameUpdated
    {
        public void Update(in FrameTime time) => order.Add(name);
    }

    private sealed class Counter : Component
    {
        public int Disabled { get; private set; }

        protected override void OnDisabled() => Disabled++;
    }

    /// <summary>
    /// Keeps the hooks in the order they ran, so a repeated or missing call shows as well as a
    /// wrong order.
    /// </summary>
    private sealed class Hooks : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnDisabled() => Calls.Add("disabled");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
