using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;

namespace Pyrelane.Art.Figures;

/// <summary>
/// A chunky figure built as jointed meshes: hips carrying the body and head, two legs and two arms on their own joints,
/// so code can swing them. It stands on its root's origin and faces +Z.
/// </summary>
public sealed class Figure
{
    private static readonly Dictionary<FigureLook, FigureMeshes> _meshes = [];

    private Figure(SceneObject root, SceneObject hips, SceneObject head, SceneObject[] legs, SceneObject[] arms)
    {
        Root = root;
        Hips = hips;
        Head = head;
        Legs = legs;
        Arms = arms;
    }

    public SceneObject Root { get; }

    public SceneObject Hips { get; }

    public SceneObject Head { get; }

    /// <summary>Left then right; each turns about its hip joint.</summary>
    public IReadOnlyList<SceneObject> Legs { get; }

    /// <summary>Left then right; each turns about its shoulder.</summary>
    public IReadOnlyList<SceneObject> Arms { get; }

    /// <summary>The height of the top of the head above the feet, for placing bubbles over it.</summary>
    public const float Height = 1.3f;

    /// <summary>Builds a figure under <paramref name="parent"/>, or at the root of the active scene, with an animator.</summary>
    public static Figure Create(SceneTree tree, FigureLook look, SceneObject? parent = null, string name = "Figure")
    {
        var meshes = MeshesFor(look);
        var root = tree.CreateObject(name, parent);
        var hips = tree.CreateObject("Hips", root);
        hips.LocalPosition = new Vector3(0, 0.36f, 0);
        hips.AddComponent(new MeshRenderer(meshes.Body));
        var head = tree.CreateObject("Head", hips);
        head.LocalPosition = new Vector3(0, 0.44f, 0);
        head.AddComponent(new MeshRenderer(meshes.Head));
        var legs = new SceneObject[2];
        var arms = new SceneObject[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1 : 1;
            legs[i] = tree.CreateObject(i == 0 ? "LeftLeg" : "RightLeg", root);
            legs[i].LocalPosition = new Vector3(side * 0.11f, 0.36f, 0);
            legs[i].AddComponent(new MeshRenderer(meshes.Leg));
            arms[i] = tree.CreateObject(i == 0 ? "LeftArm" : "RightArm", hips);
            arms[i].LocalPosition = new Vector3(side * 0.29f, 0.42f, 0);
            arms[i].AddComponent(new MeshRenderer(meshes.Arm));
        }

        var figure = new Figure(root, hips, head, legs, arms);
        root.AddComponent(new FigureAnimator());
        return figure;
    }

    private static FigureMeshes MeshesFor(FigureLook look)
    {
        lock (_meshes)
        {
            if (_meshes.TryGetValue(look, out var found))
                return found;
            var made = new FigureMeshes(Body(look), HeadMesh(look), Leg(look), Arm(look));
            _meshes[look] = made;
            return made;
        }
    }

    private static Mesh Body(FigureLook look)
    {
        var m = new MeshBuilder();
        m.Box(0, -0.03f, 0, 0.46f, 0.48f, 0.32f, look.Coat, 0.07f);
        if (look.Headgear == Headgear.Helmet)
        {
            m.Box(0, 0.1f, 0, 0.48f, 0.07f, 0.34f, 0xF4FBD0);
            m.Lathe(0, 0.04f, -0.24f, Paint.Steel, 8, (0, 0.1f), (0.36f, 0.1f), (0.42f, 0.04f));
        }

        return m.Build("figure body");
    }

    private static Mesh HeadMesh(FigureLook look)
    {
        var m = new MeshBuilder();
        m.Box(0, 0, 0, 0.48f, 0.44f, 0.46f, look.Skin, 0.1f);
        foreach (var side in new[] { -1f, 1f })
            m.Box(side * 0.09f, 0.22f, 0.235f, 0.05f, 0.07f, 0.03f, Paint.Ink);
        switch (look.Headgear)
        {
            case Headgear.Helmet:
                m.With(Matrix4x4.CreateTranslation(0, 0.35f, 0), () => Props.Helmet(m));
                break;
            case Headgear.Cap:
                m.Box(0, 0.32f, -0.02f, 0.52f, 0.16f, 0.5f, look.Coat, 0.08f);
                m.Box(0, 0.33f, 0.27f, 0.4f, 0.04f, 0.16f, look.Trousers);
                break;
            default:
                m.Box(0, 0.32f, -0.03f, 0.52f, 0.18f, 0.48f, look.HairColour, 0.09f);
                break;
        }

        return m.Build("figure head");
    }

    private static Mesh Leg(FigureLook look)
    {
        var m = new MeshBuilder();
        m.Box(0, -0.36f, 0, 0.17f, 0.36f, 0.2f, look.Trousers, 0.03f);
        m.Box(0, -0.36f, 0.03f, 0.18f, 0.07f, 0.24f, Paint.Ink, 0.02f);
        return m.Build("figure leg");
    }

    private static Mesh Arm(FigureLook look)
    {
        var m = new MeshBuilder();
        m.Box(0, -0.36f, 0, 0.13f, 0.36f, 0.16f, look.Coat, 0.04f);
        m.Ball(0, -0.48f, 0, 0.075f, look.Skin, 6);
        return m.Build("figure arm");
    }

    private sealed record FigureMeshes(Mesh Body, Mesh Head, Mesh Leg, Mesh Arm);
}
