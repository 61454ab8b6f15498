using System.Numerics;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// What drifts through the air of a city in front of the camera: falling leaves, city dust, blown sand. Colours are
/// linear RGBA; each colour is a flock of its own. <see cref="Wind"/> is a steady pull in world units per second
/// squared, so leaves sink as they drift and sand races along the ground. <see cref="Shape"/> makes each read as what
/// it is: leaves tumble as pointed ovals, dust and sand are thin grains along their flight.
/// </summary>
public sealed record AmbientParticles(
    IReadOnlyList<Vector4> Colours,
    float Size,
    float PerSecond,
    float Lifetime,
    Vector3 Wind,
    float Speed,
    ParticleShape Shape)
{
    /// <summary>Leaves in two greens and an autumn orange, slowly tumbling down and away.</summary>
    public static AmbientParticles Leaves { get; } = new(
        Colours: [new(0.36f, 0.66f, 0.27f, 0.95f), new(0.22f, 0.52f, 0.3f, 0.95f), new(0.93f, 0.6f, 0.2f, 0.95f)],
        Size: 0.36f, PerSecond: 3, Lifetime: 6, Wind: new(0.35f, -0.3f, 0.25f), Speed: 0.4f, Shape: ParticleShape.Leaf);

    /// <summary>A fine pale haze of street dust hanging over the traffic.</summary>
    public static AmbientParticles CityDust { get; } = new(
        Colours: [new(0.9f, 0.88f, 0.84f, 0.45f), new(0.72f, 0.72f, 0.75f, 0.35f)],
        Size: 0.22f, PerSecond: 6, Lifetime: 5, Wind: new(0.2f, 0.03f, 0.1f), Speed: 0.25f, Shape: ParticleShape.Grain);

    /// <summary>Grains of sand blown in streaks by the desert wind.</summary>
    public static AmbientParticles Sand { get; } = new(
        Colours: [new(0.96f, 0.86f, 0.6f, 0.85f), new(0.84f, 0.66f, 0.42f, 0.8f)],
        Size: 0.3f, PerSecond: 16, Lifetime: 3, Wind: new(1.6f, -0.15f, 0.9f), Speed: 1.2f, Shape: ParticleShape.Grain);

    /// <summary>Blossom petals in pink, white and orange, drifting slowly on the sea breeze.</summary>
    public static AmbientParticles Petals { get; } = new(
        Colours: [new(0.98f, 0.55f, 0.62f, 0.9f), new(0.98f, 0.96f, 0.92f, 0.9f), new(1f, 0.72f, 0.3f, 0.9f)],
        Size: 0.32f, PerSecond: 3, Lifetime: 7, Wind: new(0.5f, -0.2f, 0.3f), Speed: 0.35f, Shape: ParticleShape.Leaf);

    /// <summary>Snowflakes, white and a faint blue, falling steadily with a little wind.</summary>
    public static AmbientParticles Snow { get; } = new(
        Colours: [new(1f, 1f, 1f, 0.95f), new(0.86f, 0.92f, 1f, 0.9f)],
        Size: 0.26f, PerSecond: 22, Lifetime: 6, Wind: new(0.25f, -0.9f, 0.15f), Speed: 0.3f, Shape: ParticleShape.Puff);
}
