using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>The six corners round a particle's centre that a renderer fans into its drawn shape.</summary>
public static class ParticleOutline
{
    public const int Corners = 6;

    /// <summary>How fast a leaf turns over as it falls, in radians per second of its age.</summary>
    public const float LeafTumble = 1.3f;

    private const float LeafWidth = 0.42f;
    private const float GrainWidth = 0.22f;

    /// <summary>
    /// Writes the corners of <paramref name="particle"/> drawn <paramref name="size"/> across, in the plane of the
    /// camera's <paramref name="right"/> and <paramref name="up"/>: a puff is round, a leaf a pointed oval turning with
    /// its age, a grain a thin streak along its flight as the camera sees it.
    /// </summary>
    public static void Write(
        ParticleShape shape, in Particle particle, float size, Vector3 right, Vector3 up, Span<Vector3> corners)
    {
        var radius = size / 2;
        var (length, width, axis) = shape switch
        {
            ParticleShape.Leaf => (radius, radius * LeafWidth, particle.Spin + (particle.Age * LeafTumble)),
            ParticleShape.Grain => (radius, radius * GrainWidth, Flight(particle, right, up)),
            _ => (radius, radius, particle.Spin),
        };
        var along = (right * MathF.Cos(axis)) + (up * MathF.Sin(axis));
        var across = (up * MathF.Cos(axis)) - (right * MathF.Sin(axis));
        for (var i = 0; i < Corners; i++)
        {
            var angle = i * MathF.Tau / Corners;
            corners[i] = particle.Position + (along * (MathF.Cos(angle) * length)) + (across * (MathF.Sin(angle) * width));
        }
    }

    // The direction of flight on the screen; a grain at rest keeps its own turn.
    private static float Flight(in Particle particle, Vector3 right, Vector3 up)
    {
        var x = Vector3.Dot(particle.Velocity, right);
        var y = Vector3.Dot(particle.Velocity, up);
        return (x * x) + (y * y) < 1e-6f ? particle.Spin : MathF.Atan2(y, x);
    }
}
