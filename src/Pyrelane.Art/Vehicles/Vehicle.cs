using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Vehicles;

/// <summary>
/// A vehicle built as a body, wheels that turn with the distance driven, and, on emergency vehicles, a light bar whose
/// two lamps flash while the siren is on. Emergency vehicles come in <see cref="Looks"/> looks that grow with the level
/// of their garage item. It stands on its root's origin and faces +Z.
/// </summary>
public sealed class Vehicle
{
    private static readonly Dictionary<(VehicleKind, uint, int), Mesh> _bodies = [];

    public const int Looks = 3;
    private static readonly Mesh _wheel = WheelMesh(chains: false);
    private static readonly Mesh _chainedWheel = WheelMesh(chains: true);

    private Vehicle(SceneObject root, SceneObject[] wheels, Material[] lamps, float wheelRadius)
    {
        Root = root;
        Wheels = wheels;
        Lamps = lamps;
        WheelRadius = wheelRadius;
    }

    public SceneObject Root { get; }

    public IReadOnlyList<SceneObject> Wheels { get; }

    /// <summary>The glowing materials of the light bar, blue then red; empty on a plain car.</summary>
    public IReadOnlyList<Material> Lamps { get; }

    public float WheelRadius { get; }

    /// <summary>The emergency lights: on, the light bar flashes (the siren's look); off, it is dark.</summary>
    public bool LightsOn
    {
        get => Root.GetComponent<VehicleAnimator>()?.SirenOn ?? false;
        set
        {
            if (Root.GetComponent<VehicleAnimator>() is { } animator)
                animator.SirenOn = value;
        }
    }

    /// <summary>
    /// How far each look's model stands from its parking place, one per look: longer models move back so that every look
    /// keeps its nose at the same line across the bay.
    /// </summary>
    public static IReadOnlyList<Vector3> ParkingOffsets(VehicleKind kind) => kind switch
    {
        VehicleKind.FireTruck => [new(0, 0, 0.45f), Vector3.Zero, new(0, 0, -0.35f)],
        VehicleKind.Ambulance => [new(0, 0, 0.35f), Vector3.Zero, new(0, 0, -0.2f)],
        VehicleKind.Boat => [new(0, 0, 0.42f), Vector3.Zero, new(0, 0, -0.34f)],
        VehicleKind.SnowTruck => [new(0, 0, 0.3f), Vector3.Zero, new(0, 0, -0.2f)],
        _ => [Vector3.Zero, Vector3.Zero, Vector3.Zero],
    };

    /// <summary>
    /// Builds a vehicle with its animator; <paramref name="paint"/> colours a car's body, <paramref name="look"/> (1 to 3)
    /// picks an emergency vehicle's model.
    /// </summary>
    public static Vehicle Create(
        SceneTree tree, VehicleKind kind, SceneObject? parent = null, uint paint = Paint.Blue, string? name = null, int look = 2)
    {
        look = Math.Clamp(look, 1, Looks);
        var root = tree.CreateObject(name ?? kind.ToString(), parent);
        var body = tree.CreateObject("Body", root);
        body.AddComponent(new MeshRenderer(BodyFor(kind, paint, look)));
        var (halfWidth, radius, axles) = (kind, look) switch
        {
            (VehicleKind.FireTruck, 1) => (0.74f, 0.34f, new[] { 0.95f, -0.85f }),
            (VehicleKind.FireTruck, 3) => (0.8f, 0.38f, new[] { 1.6f, -0.6f, -1.45f, -2.3f }),
            (VehicleKind.FireTruck, _) => (0.78f, 0.36f, new[] { 1.35f, -0.6f, -1.4f }),
            (VehicleKind.Ambulance, 1) => (0.7f, 0.3f, new[] { 0.85f, -0.85f }),
            (VehicleKind.Ambulance, _) => (0.78f, 0.33f, new[] { 1.15f, -1f }),
            (VehicleKind.SnowTruck, _) => (0.86f, 0.42f, look == 1 ? new[] { 0.9f, -0.9f } : new[] { 1.3f, 0, -1.3f }),
            (VehicleKind.Boat, _) => (0, 0, Array.Empty<float>()),
            _ => (0.62f, 0.27f, new[] { 0.75f, -0.75f }),
        };
        var wheels = new List<SceneObject>();
        foreach (var z in axles)
            foreach (var side in new[] { -1f, 1f })
            {
                var wheel = tree.CreateObject("Wheel", root);
                wheel.LocalPosition = new Vector3(side * (halfWidth - 0.2f), radius, z);
                wheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side < 0 ? MathF.PI : 0);
                wheel.LocalScale = new Vector3(1, radius, radius);
                // Snow trucks run on chains.
                wheel.AddComponent(new MeshRenderer(kind == VehicleKind.SnowTruck ? _chainedWheel : _wheel));
                wheels.Add(wheel);
            }

        var lamps = new List<Material>();
        if (kind != VehicleKind.Car)
        {
            var (cabZ, lampHeight) = LampPlace(kind, look);
            foreach (var (side, paintOfLamp) in new[] { (-1f, Paint.Blue), (1f, Paint.Coral) })
            {
                var material = new Material(side < 0 ? "siren blue" : "siren red") { GlowColour = MeshBuilder.Colour(paintOfLamp) };
                var lamp = tree.CreateObject("Lamp", root);
                lamp.LocalPosition = new Vector3(side * 0.35f, lampHeight, cabZ);
                var m = new MeshBuilder { TellsNearFromFar = true };
                m.Box(0, 0, 0, 0.4f, 0.14f, 0.2f, paintOfLamp, 0.04f);
                lamp.AddComponent(new MeshRenderer(m.Build("siren lamp"), material));
                lamps.Add(material);
            }
        }

        if (kind == VehicleKind.Boat)
        {
            // The foam a boat throws up at its stern and spreads behind it, seen only while it runs.
            var wake = tree.CreateObject(VehicleAnimator.WakeName, root);
            wake.LocalPosition = new Vector3(0, 0.03f, -BoatLength(look) * 0.42f);
            wake.AddComponent(new MeshRenderer(WakeMesh(look)));
            wake.SetActive(false);
        }

        var vehicle = new Vehicle(root, [.. wheels], [.. lamps], radius);
        root.AddComponent(new VehicleAnimator());
        return vehicle;
    }

    // Where the light bar sits: along the vehicle and above the ground.
    private static (float Z, float Height) LampPlace(VehicleKind kind, int look) => (kind, look) switch
    {
        (VehicleKind.FireTruck, 1) => (1.05f, 1.55f),
        (VehicleKind.FireTruck, 3) => (1.75f, 1.75f),
        (VehicleKind.FireTruck, _) => (1.55f, 1.6f),
        (VehicleKind.Ambulance, 1) => (0.35f, 1.62f),
        (VehicleKind.Ambulance, 3) => (-0.1f, 1.96f),
        (VehicleKind.Ambulance, _) => (1.3f, 1.4f),
        (VehicleKind.Boat, _) => (look == 1 ? -0.3f : 0.2f, look == 1 ? 0.95f : 1.9f),
        _ => (look == 1 ? 0.6f : 0.9f, look == 1 ? 1.5f : 1.9f),
    };

    private static Mesh BodyFor(VehicleKind kind, uint paint, int look)
    {
        var key = (kind, kind == VehicleKind.Car ? paint : 0u, kind == VehicleKind.Car ? 0 : look);
        lock (_bodies)
        {
            if (_bodies.TryGetValue(key, out var found))
                return found;
            var m = new MeshBuilder { TellsNearFromFar = true };
            switch (kind)
            {
                case VehicleKind.FireTruck:
                    VehicleLooks.FireTruck(m, look);
                    break;
                case VehicleKind.Ambulance:
                    VehicleLooks.Ambulance(m, look);
                    break;
                case VehicleKind.Boat:
                    VehicleLooks.Boat(m, look);
                    break;
                case VehicleKind.SnowTruck:
                    VehicleLooks.SnowTruck(m, look);
                    break;
                default:
                    Car(m, paint);
                    break;
            }

            return _bodies[key] = m.Build($"{kind} {key.Item3}");
        }
    }

    private static void Car(MeshBuilder m, uint paint)
    {
        m.Box(0, 0.22f, 0, 1.2f, 0.48f, 2.4f, paint, 0.12f);
        m.Box(0, 0.68f, -0.15f, 1.05f, 0.36f, 1.25f, Paint.Glass, 0.08f);
        m.Box(0, 1, -0.15f, 1, 0.08f, 1.15f, paint, 0.04f);
    }

    /// <summary>How long a boat of a look is from stern to bow.</summary>
    internal static float BoatLength(int look) => look switch { 1 => 3.2f, 2 => 4.2f, _ => 5 };

    /// <summary>A V of foam opening out behind the stern, with a brighter churn where the screw turns.</summary>
    private static Mesh WakeMesh(int look)
    {
        var m = new MeshBuilder();
        var spread = look == 1 ? 1.1f : 1.4f;
        m.Box(0, 0, -0.35f, 0.8f, 0.02f, 0.7f, Paint.White, 0.2f);
        foreach (var side in new[] { -1f, 1f })
            for (var i = 0; i < 4; i++)
            {
                var back = 0.6f + (i * 0.7f);
                m.Box(side * (0.35f + (spread * i * 0.35f)), 0, -back, 0.32f - (i * 0.05f), 0.015f, 0.6f, i % 2 == 0 ? Paint.White : Paint.Glass, 0.1f);
            }

        return m.Build($"wake {look}");
    }

    /// <summary>A unit wheel turning about X: tyre and hub, scaled by the vehicle to its radius; with chains across its tread.</summary>
    private static Mesh WheelMesh(bool chains)
    {
        var m = new MeshBuilder();
        m.With(Matrix4x4.CreateRotationZ(-MathF.PI / 2), () =>
        {
            m.Lathe(0, 0, 0, Paint.Ink, 12, (0, 1), (0.22f, 1), (0.26f, 0.85f));
            m.Lathe(0, 0, 0, Paint.Steel, 8, (0, 0.5f), (0.29f, 0.5f));
        });
        if (chains)
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.Tau / 8;
                m.With(Matrix4x4.CreateRotationX(angle), () => m.Box(0.13f, 0.97f, 0, 0.3f, 0.07f, 0.12f, Paint.Steel));
            }

        return m.Build(chains ? "chained wheel" : "wheel");
    }
}
