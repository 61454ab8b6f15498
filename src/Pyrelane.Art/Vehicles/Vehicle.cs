using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;

namespace Pyrelane.Art.Vehicles;

/// <summary>The kinds of vehicle the city draws.</summary>
public enum VehicleKind
{
    FireTruck = 0,
    Ambulance = 1,
    Car = 2,
}

/// <summary>
/// A vehicle built as a body, wheels that turn with the distance driven, and, on emergency vehicles, a light bar whose
/// two lamps flash while the siren is on. It stands on its root's origin and faces +Z.
/// </summary>
public sealed class Vehicle
{
    private static readonly Dictionary<(VehicleKind, uint), Mesh> _bodies = [];
    private static readonly Mesh _wheel = WheelMesh();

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

    /// <summary>Builds a vehicle with its animator; <paramref name="paint"/> colours a car's body.</summary>
    public static Vehicle Create(
        SceneTree tree, VehicleKind kind, SceneObject? parent = null, uint paint = Paint.Blue, string? name = null)
    {
        var root = tree.CreateObject(name ?? kind.ToString(), parent);
        var body = tree.CreateObject("Body", root);
        body.AddComponent(new MeshRenderer(BodyFor(kind, paint)));
        var (halfWidth, radius, axles) = kind switch
        {
            VehicleKind.FireTruck => (0.78f, 0.36f, new[] { 1.35f, -0.6f, -1.4f }),
            VehicleKind.Ambulance => (0.78f, 0.33f, new[] { 1.15f, -1f }),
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
                wheel.AddComponent(new MeshRenderer(_wheel));
                wheels.Add(wheel);
            }

        var lamps = new List<Material>();
        if (kind != VehicleKind.Car)
        {
            var cabZ = kind == VehicleKind.FireTruck ? 1.4f : 1.15f;
            var cabHeight = kind == VehicleKind.FireTruck ? 1.3f : 1.1f;
            foreach (var (side, paintOfLamp) in new[] { (-1f, Paint.Blue), (1f, Paint.Coral) })
            {
                var material = new Material(side < 0 ? "siren blue" : "siren red") { GlowColour = MeshBuilder.Colour(paintOfLamp) };
                var lamp = tree.CreateObject("Lamp", root);
                lamp.LocalPosition = new Vector3(side * 0.35f, cabHeight + 0.3f, cabZ + 0.15f);
                var m = new MeshBuilder();
                m.Box(0, 0, 0, 0.4f, 0.14f, 0.2f, paintOfLamp, 0.04f);
                lamp.AddComponent(new MeshRenderer(m.Build("siren lamp"), material));
                lamps.Add(material);
            }
        }

        var vehicle = new Vehicle(root, [.. wheels], [.. lamps], radius);
        root.AddComponent(new VehicleAnimator());
        return vehicle;
    }

    private static Mesh BodyFor(VehicleKind kind, uint paint)
    {
        var key = (kind, kind == VehicleKind.Car ? paint : 0u);
        lock (_bodies)
        {
            if (_bodies.TryGetValue(key, out var found))
                return found;
            var m = new MeshBuilder();
            switch (kind)
            {
                case VehicleKind.FireTruck:
                    FireTruck(m);
                    break;
                case VehicleKind.Ambulance:
                    Ambulance(m);
                    break;
                default:
                    Car(m, paint);
                    break;
            }

            return _bodies[key] = m.Build(kind.ToString());
        }
    }

    private static void Cab(MeshBuilder m, float z, uint paint, float height)
    {
        m.Box(0, 0.3f, z, 1.5f, height, 1.25f, paint, 0.12f);
        m.Box(0, height - 0.35f, z + 0.08f, 1.28f, 0.48f, 1.14f, Paint.Glass);
        m.Box(0, height - 0.35f, z + 0.1f, 1.53f, 0.45f, 0.7f, Paint.Glass);
        m.Box(0, 0.25f, z + 0.66f, 1.56f, 0.2f, 0.16f, Paint.Steel, 0.04f);
        m.Box(0, 0.5f, z + 0.62f, 0.6f, 0.26f, 0.05f, Paint.Ink);
        foreach (var side in new[] { -1f, 1f })
            m.Box(side * 0.5f, 0.55f, z + 0.62f, 0.22f, 0.16f, 0.05f, Paint.Lamp);
    }

    private static void FireTruck(MeshBuilder m)
    {
        Cab(m, 1.4f, Paint.Red, 1.3f);
        m.Box(0, 0.35f, -0.65f, 1.5f, 1.1f, 2.8f, Paint.Red, 0.07f);
        m.Box(0, 0.72f, 0, 1.53f, 0.09f, 3.9f, Paint.White);
        for (var i = 0; i < 3; i++)
            m.Box(0, 0.88f, -1.5f + (i * 0.85f), 1.54f, 0.45f, 0.7f, Paint.Steel);
        m.Lathe(0, 1.45f, -1.5f, Paint.Ink, 10, (0, 0.42f), (0.2f, 0.36f));
        foreach (var side in new[] { -1f, 1f })
            m.Box(side * 0.27f, 1.68f, -0.35f, 0.07f, 0.12f, 3.2f, Paint.White);
        for (var i = 0; i < 10; i++)
            m.Box(0, 1.7f, -1.8f + (i * 0.32f), 0.5f, 0.05f, 0.06f, Paint.White);
    }

    private static void Ambulance(MeshBuilder m)
    {
        Cab(m, 1.15f, Paint.White, 1.1f);
        m.Box(0, 0.33f, -0.55f, 1.56f, 1.4f, 2.3f, Paint.White, 0.1f);
        m.Box(0, 0.62f, 0.02f, 1.59f, 0.16f, 3.3f, Paint.Teal);
        m.Box(0, 1.73f, -0.55f, 0.9f, 0.02f, 0.28f, Paint.Teal);
        m.Box(0, 1.73f, -0.55f, 0.28f, 0.021f, 0.9f, Paint.Teal);
        m.Box(0, 1.12f, -0.55f, 1.59f, 0.15f, 0.5f, Paint.Teal);
        m.Box(0, 0.95f, -0.55f, 1.591f, 0.5f, 0.15f, Paint.Teal);
    }

    private static void Car(MeshBuilder m, uint paint)
    {
        m.Box(0, 0.22f, 0, 1.2f, 0.48f, 2.4f, paint, 0.12f);
        m.Box(0, 0.68f, -0.15f, 1.05f, 0.36f, 1.25f, Paint.Glass, 0.08f);
        m.Box(0, 1, -0.15f, 1, 0.08f, 1.15f, paint, 0.04f);
    }

    /// <summary>A unit wheel turning about X: tyre and hub, scaled by the vehicle to its radius.</summary>
    private static Mesh WheelMesh()
    {
        var m = new MeshBuilder();
        m.With(Matrix4x4.CreateRotationZ(-MathF.PI / 2), () =>
        {
            m.Lathe(0, 0, 0, Paint.Ink, 12, (0, 1), (0.22f, 1), (0.26f, 0.85f));
            m.Lathe(0, 0, 0, Paint.Steel, 8, (0, 0.5f), (0.29f, 0.5f));
        });
        return m.Build("wheel");
    }
}
