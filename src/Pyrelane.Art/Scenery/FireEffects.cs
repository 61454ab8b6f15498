using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// The particles of a house fire and of the water thrown at it. None plays by itself: whoever owns the effect plays
/// and stops it, and a stopped effect lets what it already threw out live on.
/// </summary>
public static class FireEffects
{
    /// <summary>How fast the water falls back, in world units per second squared.</summary>
    private const float WaterFall = 7;

    /// <summary>Flames licking out of a window, with a plume of smoke above them as a child of their own.</summary>
    public static ParticleEmitter Flames(SceneObject owner, int seed)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var flames = owner.AddComponent(new ParticleEmitter(seed)
        {
            PlayOnEnable = false,
            Rate = 34,
            Lifetime = 0.75f,
            StartSpeed = 1.6f,
            Spread = 18,
            StartSize = 0.75f,
            EndSize = 0.2f,
            StartColour = new Vector4(1, 0.86f, 0.32f, 0.95f),
            EndColour = new Vector4(0.93f, 0.22f, 0.06f, 0),
            Gravity = new Vector3(0, 1.2f, 0),
            Damping = 0.5f,
            MaxParticles = 50,
        });
        var smoke = owner.Tree.CreateObject("Smoke", owner);
        smoke.LocalPosition = new Vector3(0, 0.7f, -0.1f);
        smoke.AddComponent(new ParticleEmitter(seed + 7)
        {
            PlayOnEnable = false,
            Rate = 7,
            Lifetime = 2.4f,
            StartSpeed = 0.9f,
            Spread = 14,
            StartSize = 0.6f,
            EndSize = 2.1f,
            StartColour = new Vector4(0.32f, 0.3f, 0.32f, 0.7f),
            EndColour = new Vector4(0.55f, 0.55f, 0.58f, 0),
            Gravity = new Vector3(0.15f, 0.5f, 0),
            Damping = 0.6f,
            MaxParticles = 24,
        });
        return flames;
    }

    /// <summary>
    /// A jet from a nozzle at <paramref name="owner"/>'s place that arcs onto <paramref name="target"/>: the owner is
    /// turned so that its up axis is the launch direction, steeper than the straight line by a third of a right angle.
    /// </summary>
    public static ParticleEmitter WaterJet(SceneObject owner, Vector3 target, int seed)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var from = owner.Position;
        var flat = new Vector3(target.X - from.X, 0, target.Z - from.Z);
        var distance = MathF.Max(flat.Length(), 0.5f);
        var rise = target.Y - from.Y;
        var angle = MathF.Min(MathF.Atan2(rise, distance) + (MathF.PI / 6), float.DegreesToRadians(80));
        var cos = MathF.Cos(angle);
        var lift = (distance * MathF.Tan(angle)) - rise;
        var speed = MathF.Sqrt(WaterFall * distance * distance / (2 * cos * cos * MathF.Max(lift, 0.05f)));
        var launch = Vector3.Normalize((Vector3.Normalize(flat) * cos) + (Vector3.UnitY * MathF.Sin(angle)));
        owner.Rotation = TurnUpTo(launch);
        return owner.AddComponent(new ParticleEmitter(seed)
        {
            PlayOnEnable = false,
            Rate = 55,
            Lifetime = distance / (speed * cos) * 1.08f,
            StartSpeed = speed,
            Spread = 2.5f,
            StartSize = 0.14f,
            EndSize = 0.42f,
            StartColour = new Vector4(0.86f, 0.95f, 1, 0.9f),
            EndColour = new Vector4(0.7f, 0.88f, 1, 0.15f),
            Gravity = new Vector3(0, -WaterFall, 0),
            Damping = 1,
            MaxParticles = 90,
        });
    }

    /// <summary>Plays (true) or stops (false) every emitter on <paramref name="owner"/> and below it.</summary>
    public static void SetPlaying(SceneObject owner, bool playing)
    {
        ArgumentNullException.ThrowIfNull(owner);
        foreach (var emitter in owner.GetComponentsInChildren<ParticleEmitter>())
        {
            if (playing)
                emitter.Play();
            else
                emitter.Stop();
        }
    }

    /// <summary>The turn that lays the up axis along <paramref name="direction"/> (a unit vector).</summary>
    internal static Quaternion TurnUpTo(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f)
            return Quaternion.Identity;
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(dot, -1, 1)));
    }
}
