/*
 * Builds box-shaped people from a FigureLook and gives access to their joints. Create fetches the
 * look's meshes from a shared cache through MeshesFor, hangs them on a tree of scene objects,
 * chooses between hair and kit, and adds the animator. Each mesh is modelled around its own joint,
 * so turning a scene object swings the part in the right place. Shape holds the sizes of each
 * build, and both the meshes and the joint positions come from it, so the two must change
 * together.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Figures;

/// <summary>
/// A chunky figure built as jointed meshes: hips carrying the body and head, two legs bending at the knee and two arms on
/// their shoulders, so code can swing them. The head carries both the hair and the kit (helmet, cap or headset) as
/// objects of their own, so equipping swaps one for the other. It stands on its root's origin and faces +Z.
/// </summary>
public sealed class Figure
{
    /// <summary>
    /// Shared by all figures and never emptied, so it grows with each different look. Access it
    /// only under the lock in MeshesFor.
    /// </summary>
    private static readonly Dictionary<FigureLook, FigureMeshes> _meshes = [];

    /// <summary>
    /// Only stores the finished parts; Create has already placed and parented them.
    /// </summary>
    private Figure(SceneObject root, SceneObject hips, SceneObject head, SceneObject[] legs, SceneObject[] arms,
        SceneObject hair, SceneObject helmet)
    {
        Root = root;
        Hips = hips;
        Head = head;
        Legs = legs;
        Arms = arms;
        Hair = hair;
        Helmet = helmet;
    }

    /// <summary>
    /// Lies at the feet and carries the animator; moving it moves the whole figure.
    /// </summary>
    public SceneObject Root { get; }

    /// <summary>
    /// Carries body, head and arms, but not the legs, which hang from Root. Moving the hips alone
    /// therefore leaves the legs where they are.
    /// </summary>
    public SceneObject Hips { get; }

    public SceneObject Head { get; }

    /// <summary>Left then right thigh; each turns about its hip joint and carries its shin ("LeftShin", "RightShin").</summary>
    public IReadOnlyList<SceneObject> Legs { get; }

    /// <summary>Left then right; each turns about its shoulder.</summary>
    public IReadOnlyList<SceneObject> Arms { get; }

    public SceneObject Hair { get; }

    /// <summary>The kit worn once equipped: a fire helmet, a medic's cap or an operator's headset.</summary>
    public SceneObject Helmet { get; }

    /// <summary>
    /// Looked up on Root at each read. Create adds the component before it returns the figure, so
    /// the lookup succeeds as long as nobody removes it.
    /// </summary>
    public FigureAnimator Animator => Root.GetComponent<FigureAnimator>()!;

    /// <summary>True shows the kit and hides the hair; false the reverse.</summary>
    public bool IsEquipped
    {
        // Only the kit's state is read, so switch through this property: setting Helmet or Hair
        // active directly can show both or neither.
        get => Helmet.ActiveSelf;
        set
        {
            Helmet.SetActive(value);
            Hair.SetActive(!value);
        }
    }

    /// <summary>The height of the top of the head above the feet, for placing bubbles over it.</summary>
    public const float Height = 1.3f;

    /// <summary>Builds a figure under <paramref name="parent"/>, or at the root of the active scene, with an animator.</summary>
    public static Figure Create(SceneTree tree, FigureLook look, SceneObject? parent = null, string name = "Figure")
    {
        // Figures with equal looks get the same mesh objects, so changing a mesh for one would
        // change the others.
        var meshes = MeshesFor(look);
        var shape = Shape.Of(look.Build);
        var root = tree.CreateObject(name, parent);
        var hips = tree.CreateObject("Hips", root);
        hips.LocalPosition = new Vector3(0, shape.Leg, 0);
        hips.AddComponent(new MeshRenderer(meshes.Body));
        var head = tree.CreateObject("Head", hips);
        // The head sits 0.04 below the top of the torso height so that no gap shows at the neck.
        // For the regular build that is 0.48 - 0.04 = 0.44 above the hips, or 0.80 above the feet.
        head.LocalPosition = new Vector3(0, shape.TorsoHeight - 0.04f, 0);
        head.AddComponent(new MeshRenderer(meshes.Head));
        var hair = tree.CreateObject("Hair", head);
        hair.AddComponent(new MeshRenderer(meshes.Hair));
        var helmet = tree.CreateObject("Helmet", head);
        helmet.AddComponent(new MeshRenderer(meshes.Kit));
        var legs = new SceneObject[2];
        var arms = new SceneObject[2];
        for (var i = 0; i < 2; i++)
        {
            // Index 0 is the left side at negative X, the order that Legs and Arms promise.
            var side = i == 0 ? -1 : 1;
            var prefix = i == 0 ? "Left" : "Right";
            legs[i] = tree.CreateObject(prefix + "Leg", root);
            legs[i].LocalPosition = new Vector3(side * shape.Width * 0.24f, shape.Leg, 0);
            legs[i].AddComponent(new MeshRenderer(meshes.Thigh));
            var shin = tree.CreateObject(prefix + "Shin", legs[i]);
            // The knee lies halfway down the leg: 0.18 below the hip for a regular leg of 0.36,
            // which leaves 0.18 for the shin to reach the ground.
            shin.LocalPosition = new Vector3(0, -shape.Leg / 2, 0);
            shin.AddComponent(new MeshRenderer(meshes.Shin));
            arms[i] = tree.CreateObject(prefix + "Arm", hips);
            // For the regular build the shoulder is 0.23 + 0.06 = 0.29 from the middle. The arm is
            // 0.13 wide, so its inner side at 0.225 just enters the torso, whose edge is at 0.23.
            arms[i].LocalPosition = new Vector3(side * ((shape.Width / 2) + 0.06f), shape.TorsoHeight - 0.06f, 0);
            arms[i].AddComponent(new MeshRenderer(meshes.Arm));
        }

        var figure = new Figure(root, hips, head, legs, arms, hair, helmet);
        // Sets both objects at once, so exactly one is visible from the start. Headgear decides
        // whether the kit is worn, while Kit decides which one it is.
        figure.IsEquipped = look.Headgear != Headgear.Hair;
        // The animator gets the same leg length that placed the hips, so its hip height fits the
        // build: 0.36 for regular, 0.42 for tall.
        root.AddComponent(new FigureAnimator { HipHeight = shape.Leg });
        return figure;
    }

    /// <summary>
    /// Returns the cached meshes of a look or builds all seven. The lock is held during building,
    /// so two threads cannot build the same look twice, but a request for another look waits too.
    /// </summary>
    private static FigureMeshes MeshesFor(FigureLook look)
    {
        lock (_meshes)
        {
            if (_meshes.TryGetValue(look, out var found))
                return found;
            var shape = Shape.Of(look.Build);
            var made = new FigureMeshes(Body(look, shape), HeadMesh(look, shape), HairMesh(look, shape), KitMesh(look, shape),
                Thigh(look, shape), Shin(look, shape), Arm(look, shape));
            _meshes[look] = made;
            return made;
        }
    }

    /// <summary>
    /// The origin is the hip joint, and a box's second number is its lower edge, so the torso rises
    /// from just below the hips.
    /// </summary>
    private static Mesh Body(FigureLook look, Shape shape)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        float w = shape.Width, h = shape.TorsoHeight, d = shape.Depth;
        m.Box(0, -0.03f, 0, w, h, d, look.Coat, 0.07f);
        // Slightly wider and deeper than the coat, so the trousers cover its lower edge instead of
        // sharing a surface with it.
        m.Box(0, -0.04f, 0, w + 0.01f, 0.08f, d + 0.01f, look.Trousers, 0.03f);
        switch (look.Kit)
        {
            case HeadKit.FireHelmet:
                m.Box(0, h * 0.2f, 0, w + 0.02f, 0.06f, d + 0.02f, look.Trim);
                m.Box(0, h * 0.55f, 0, w + 0.02f, 0.05f, d + 0.02f, look.Trim);
                // The figure faces +Z, so this stands behind the back: for a regular depth of 0.32
                // its axis is at -0.16 - 0.08 = -0.24.
                m.Lathe(0, 0.02f, -(d / 2) - 0.08f, Paint.Steel, 8, (0, 0.1f), (0.34f, 0.1f), (0.4f, 0.04f));
                break;
            case HeadKit.MedicCap:
                m.Box(0, h * 0.3f, 0, w + 0.02f, 0.07f, d + 0.02f, look.Trim);
                m.Box(0.1f, h * 0.6f, (d / 2) + 0.005f, 0.1f, 0.03f, 0.01f, Paint.Red);
                // Crosses the bar above at the same centre: 0.6h + 0.015 and 0.6h - 0.035 + 0.05
                // are equal. It lies 0.001 further forward so that the overlapping faces do not
                // flicker.
                m.Box(0.1f, (h * 0.6f) - 0.035f, (d / 2) + 0.006f, 0.03f, 0.1f, 0.01f, Paint.Red);
                break;
            default:
                m.Box(0, h - 0.12f, (d / 2) - 0.04f, w * 0.5f, 0.1f, 0.1f, Paint.White, 0.03f);
                m.Box(-0.08f, h * 0.45f, (d / 2) + 0.005f, 0.08f, 0.05f, 0.01f, Paint.Yellow);
                break;
        }

        return m.Build("figure body");
    }

    private static Mesh HeadMesh(FigureLook look, Shape shape)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        var s = shape.Head;
        m.Box(0, 0, 0, s, s * 0.92f, s * 0.96f, look.Skin, 0.1f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Placed so the eyes stand out of the face: with s = 0.48 the face is at 0.230 and the
            // eyes reach 0.250.
            m.Box(side * s * 0.19f, s * 0.46f, s * 0.49f, 0.05f, 0.07f, 0.03f, Paint.Ink);
            m.Box(side * s * 0.51f, s * 0.35f, 0, 0.03f, 0.1f, 0.08f, look.Skin);
        }

        m.Box(0, s * 0.22f, s * 0.49f, 0.1f, 0.025f, 0.02f, 0xB5654A);
        return m.Build("figure head");
    }

    /// <summary>
    /// Sizes are mostly multiples of the head's, so one style fits each build.
    /// </summary>
    private static Mesh HairMesh(FigureLook look, Shape shape)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        var s = shape.Head;
        var c = look.HairColour;
        switch (look.Hair)
        {
            case HairStyle.Long:
                m.Box(0, s * 0.72f, -0.02f, s + 0.04f, s * 0.36f, s + 0.02f, c, 0.09f);
                m.Box(0, s * 0.05f, -s * 0.36f, s + 0.05f, s * 0.7f, s * 0.3f, c, 0.06f);
                break;
            case HairStyle.Bun:
                m.Box(0, s * 0.72f, -0.03f, s + 0.03f, s * 0.32f, s + 0.01f, c, 0.09f);
                m.Ball(0, s * 0.8f, -s * 0.5f, 0.11f, c, 7);
                break;
            case HairStyle.Spiky:
                m.Box(0, s * 0.72f, -0.02f, s + 0.02f, s * 0.22f, s, c, 0.06f);
                // The pairs are written for a head of 0.5 and scaled by s * 2; at s = 0.48, an x
                // of -0.12 becomes -0.115.
                foreach (var (x, z) in new[] { (-0.12f, 0.1f), (0.1f, 0.12f), (0, -0.08f), (-0.12f, -0.14f), (0.13f, -0.12f) })
                    m.Lathe(x * s * 2, s * 0.9f, z * s * 2, c, 4, (0, 0.08f), (0.14f, 0.01f));
                break;
            case HairStyle.Shaved:
                m.Box(0, s * 0.8f, -0.02f, s + 0.015f, s * 0.14f, s + 0.005f, c, 0.05f);
                break;
            // A style without a case of its own gets this plain cap of hair, including one added
            // to the enum later.
            default:
                m.Box(0, s * 0.72f, -0.03f, s + 0.04f, s * 0.38f, s + 0.02f, c, 0.09f);
                break;
        }

        return m.Build("figure hair");
    }

    private static Mesh KitMesh(FigureLook look, Shape shape)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        var s = shape.Head;
        switch (look.Kit)
        {
            case HeadKit.FireHelmet:
                // The helmet is scaled from a head of 0.48, the regular size, so a broad head of
                // 0.5 enlarges it by about 1.04. Scaling comes first in the product, so the lift
                // of 0.73 heads is not scaled again.
                m.With(Matrix4x4.CreateScale(s / 0.48f) * Matrix4x4.CreateTranslation(0, s * 0.73f, 0), () => Props.Helmet(m));
                break;
            case HeadKit.MedicCap:
                m.Box(0, s * 0.7f, -0.02f, s + 0.05f, s * 0.34f, s + 0.03f, look.Trim, 0.08f);
                m.Box(0, s * 0.72f, s * 0.55f, s * 0.8f, 0.04f, s * 0.32f, look.Trim, 0.02f);
                m.Box(0, s * 0.86f, (s / 2) + 0.025f, 0.1f, 0.03f, 0.01f, Paint.White);
                m.Box(0, s * 0.86f, (s / 2) + 0.025f, 0.03f, 0.1f, 0.011f, Paint.White);
                break;
            default:
                // Wearing the kit hides the Hair object, and a headset would leave the head bald,
                // so this mesh brings its own hair. It has the look's colour but one shape for all
                // styles.
                m.Box(0, s * 0.72f, -0.03f, s + 0.04f, s * 0.36f, s + 0.02f, look.HairColour, 0.09f);
                m.Box(0, s * 1.02f, 0, s + 0.1f, 0.05f, 0.08f, Paint.Ink, 0.02f);
                foreach (var side in new[] { -1f, 1f })
                    m.Box(side * ((s / 2) + 0.04f), s * 0.3f, 0, 0.06f, s * 0.74f, 0.14f, Paint.Ink, 0.03f);
                m.Box((s / 2) + 0.02f, s * 0.3f, s * 0.3f, 0.03f, 0.03f, s * 0.5f, Paint.Ink);
                // Sits at the front end of the microphone arm, which runs from 0.05 to 0.55 heads
                // forward on the +X side only.
                m.Ball((s / 2) - 0.03f, s * 0.27f, s * 0.55f, 0.04f, Paint.Red, 5);
                break;
        }

        return m.Build("figure kit");
    }

    private static Mesh Thigh(FigureLook look, Shape shape)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        var half = shape.Leg / 2;
        // Hangs from the hip joint and runs 0.01 past both joints, from 0.01 to -0.19 for a
        // regular leg, which keeps the knee closed when it bends.
        m.Box(0, -half - 0.01f, 0, 0.17f * shape.Limb, half + 0.02f, 0.2f * shape.Limb, look.Trousers, 0.03f);
        return m.Build("figure thigh");
    }

    private static Mesh Shin(FigureLook look, Shape shape)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        var half = shape.Leg / 2;
        m.Box(0, -half, 0, 0.16f * shape.Limb, half, 0.19f * shape.Limb, look.Trousers, 0.03f);
        if (look.Kit == HeadKit.FireHelmet)
            m.Box(0, -half + 0.08f, 0, 0.175f * shape.Limb, 0.04f, 0.205f * shape.Limb, look.Trim);
        // The shoe is moved forward so the toes stick out: it runs from -0.095 to 0.155. Its
        // length stays the same for all builds, while its width follows Limb.
        m.Box(0, -half, 0.03f, 0.18f * shape.Limb, 0.07f, 0.25f, look.Kit == HeadKit.FireHelmet ? Paint.Ink : 0x4A3A2E, 0.02f);
        return m.Build("figure shin");
    }

    private static Mesh Arm(FigureLook look, Shape shape)
    {
        var m = new MeshBuilder { TellsNearFromFar = true };
        // The sleeve hangs from the shoulder and takes 0.78 of the torso: about 0.37 for the
        // regular 0.48.
        var length = shape.TorsoHeight * 0.78f;
        m.Box(0, -length, 0, 0.13f * shape.Limb, length + 0.02f, 0.16f * shape.Limb, look.Coat, 0.04f);
        if (look.Kit == HeadKit.FireHelmet)
            m.Box(0, -length * 0.55f, 0, (0.13f * shape.Limb) + 0.01f, 0.05f, (0.16f * shape.Limb) + 0.01f, look.Trim);
        var hand = look.Kit == HeadKit.FireHelmet ? Paint.Ink : look.Skin;
        m.Ball(0, -length - 0.1f, 0, 0.075f, hand, 6);
        return m.Build("figure arm");
    }

    /// <summary>The sizes of one build, in world units.</summary>
    private readonly record struct Shape(float Width, float TorsoHeight, float Depth, float Head, float Leg, float Limb)
    {
        /// <summary>
        /// Regular and undefined values take the last row. Limb scales only the thickness of arms
        /// and legs; their lengths come from TorsoHeight and Leg.
        /// </summary>
        public static Shape Of(BodyBuild build) => build switch
        {
            BodyBuild.Slim => new(0.4f, 0.47f, 0.29f, 0.46f, 0.36f, 0.9f),
            BodyBuild.Broad => new(0.56f, 0.48f, 0.37f, 0.5f, 0.34f, 1.15f),
            BodyBuild.Tall => new(0.44f, 0.54f, 0.31f, 0.46f, 0.42f, 1),
            _ => new(0.46f, 0.48f, 0.32f, 0.48f, 0.36f, 1),
        };
    }

    /// <summary>
    /// Holds both hair and kit, whatever the figure wears first, so equipping later needs no new
    /// mesh.
    /// </summary>
    private sealed record FigureMeshes(Mesh Body, Mesh Head, Mesh Hair, Mesh Kit, Mesh Thigh, Mesh Shin, Mesh Arm);
}
