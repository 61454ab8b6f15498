using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.FireEmergency.Scene.City;

/// <summary>
/// The city stage: the street before the burning house, the fire truck at the kerb, and a post per firefighter with
/// its hose and its water stream, used by captain position. It holds as many posts as any level lets captains fight.
/// </summary>
public sealed class FireEmergencyCityView
{
    /// <summary>The firefighter posts, hoses and streams the stage holds.</summary>
    public const int Places = 4;

    /// <summary>Where the crew gets out of the truck.</summary>
    private static readonly Vector3 _door = new(-4.1f, 0.05f, -0.35f);

    /// <summary>The truck's pump, where every hose starts.</summary>
    private static readonly Vector3 _pump = new(-4.6f, 0.75f, -0.55f);

    private static readonly Vector3[] _posts = [new(-2.4f, 0.12f, 1.45f), new(-0.85f, 0.12f, 1.2f), new(0.75f, 0.12f, 1.2f), new(2.3f, 0.12f, 1.45f)];

    /// <summary>The window each post's stream is thrown at: the outer posts the lower floor, the inner ones the upper.</summary>
    private static readonly int[] _windows = [0, 2, 3, 1];

    private static readonly Lazy<(Mesh Street, Mesh Sky, Mesh[] Hoses)> _meshes = new(static () =>
    {
        var street = new MeshBuilder();
        BattleStageArt.BurningStreet(street);
        var sky = new MeshBuilder();
        BattleStageArt.SkyWall(sky);
        var hoses = new Mesh[Places];
        for (var i = 0; i < Places; i++)
        {
            var hose = new MeshBuilder();
            BattleStageArt.Hose(hose, _pump, Hands(i), Facing(i));
            hoses[i] = hose.Build("fire hose");
        }

        return (street.Build("burning street"), sky.Build("stage sky"), hoses);
    });

    public FireEmergencyCityView(SceneObject root, StageCameraView camera, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(root);
        Root = root;
        CameraView = camera;
        AnimationEvents = new AnimationEventBus(disposer);
        var tree = root.Tree;
        tree.CreateObject("Street", root).AddComponent(new MeshRenderer(_meshes.Value.Street));
        tree.CreateObject("Sky", root).AddComponent(new MeshRenderer(_meshes.Value.Sky, StageLooks.Sky)).CastsShadows = false;
        HouseOnFire = new HouseOnFireView(tree.CreateObject("HouseOnFire", root));
        Truck = Vehicle.Create(tree, VehicleKind.FireTruck, root, name: "FireTruck");
        Truck.Root.LocalPosition = new Vector3(-5.9f, 0, -1.45f);
        Truck.Root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Truck.LightsOn = true;
        var firefighters = new List<FireEmergencyCaptainActorView>();
        var hoses = new List<SceneObject>();
        var streams = new List<ParticleEffectView>();
        for (var i = 0; i < Places; i++)
        {
            var post = tree.CreateObject("Firefighter" + i, root);
            var actor = post.AddComponent(new FireEmergencyCaptainActorView { Door = _door, Post = _posts[i], Facing = Facing(i) });
            actor.ResetView();
            firefighters.Add(actor);
            var hose = tree.CreateObject("FireHose" + i, root);
            hose.AddComponent(new MeshRenderer(_meshes.Value.Hoses[i]));
            hose.SetActive(false);
            hoses.Add(hose);
            var stream = tree.CreateObject("WaterStream" + i, root);
            stream.LocalPosition = Hands(i) + (Facing(i) * 0.32f) + new Vector3(0, 0.03f, 0);
            FireEffects.WaterJet(stream, root.TransformPoint(Window(i)), 70 + i);
            streams.Add(new ParticleEffectView(stream));
        }

        Firefighters = firefighters;
        FireHoses = hoses;
        WaterStreams = streams;
    }

    public SceneObject Root { get; }

    public StageCameraView CameraView { get; }

    public HouseOnFireView HouseOnFire { get; }

    /// <summary>The moments the intro publishes by name, from the truck's unloading to the fight's start.</summary>
    public IAnimationEventsBus AnimationEvents { get; }

    public Vehicle Truck { get; }

    public IReadOnlyList<FireEmergencyCaptainActorView> Firefighters { get; }

    public IReadOnlyList<SceneObject> FireHoses { get; }

    public IReadOnlyList<ParticleEffectView> WaterStreams { get; }

    /// <summary>Shows or hides the whole stage; hidden it draws and updates nothing.</summary>
    public bool Visible
    {
        get => Root.ActiveSelf;
        set => Root.SetActive(value);
    }

    /// <summary>Every stream and hose hidden, every firefighter back at the truck without a figure, every fire alight.</summary>
    public void Reset()
    {
        foreach (var stream in WaterStreams)
            stream.Clear();
        foreach (var hose in FireHoses)
            hose.SetActive(false);
        foreach (var firefighter in Firefighters)
            firefighter.ResetView();
    }

    /// <summary>Where post <paramref name="index"/>'s hands hold the nozzle, in the stage's space.</summary>
    private static Vector3 Hands(int index) => _posts[index] + (Facing(index) * 0.45f) + new Vector3(0, 0.63f, 0);

    private static Vector3 Window(int index) => BattleStageArt.HouseWindows[_windows[index]] - new Vector3(0, 0.35f, 0.2f);

    private static Vector3 Facing(int index)
    {
        var towards = Window(index) - _posts[index];
        return Vector3.Normalize(towards with { Y = 0 });
    }
}
