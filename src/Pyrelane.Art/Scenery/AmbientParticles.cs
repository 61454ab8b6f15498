using System.Numerics;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// What drifts through the air of a city in front of the camera: falling leaves, city dust, blown sand. Colours are
/// linear RGBA; each colour is a flock of its own. <see cref="Wind"/> is a steady pull in world units per second
/// squared, so leaves sink as they drift and sand races along the ground.
/// </summary>
public sealed record AmbientParticles(
    IReadOnlyList<Vector4> Colours,
    float Size,
    float PerSecond,
    float Lifetime,
    Vector3 Wind,
    float Speed)
{
    /// <summary>Leaves in two greens and an autumn orange, slowly tumbling down and away.</summary>
    public static AmbientParticles Leaves { get; } = new(
        [new(0.36f, 0.66f, 0.27f, 0.95f), new(0.22f, 0.52f, 0.3f, 0.95f), new(0.93f, 0.6f, 0.2f, 0.95f)],
        0.42f, 3, 6, new(0.35f, -0.3f, 0.25f), 0.4f);

    /// <summary>A fine pale haze of street dust hanging over the traffic.</summary>
    public static AmbientParticles CityDust { get; } = new(
        [new(0.9f, 0.88f, 0.84f, 0.5f), new(0.72f, 0.72f, 0.75f, 0.4f)], 0.34f, 6, 5, new(0.2f, 0.03f, 0.1f), 0.25f);

    /// <summary>Grains of sand blown in streaks by the desert wind.</summary>
    public static AmbientParticles Sand { get; } = new(
        [new(0.96f, 0.86f, 0.6f, 0.85f), new(0.84f, 0.66f, 0.42f, 0.8f)], 0.24f, 16, 3, new(1.6f, -0.15f, 0.9f), 1.2f);

    /// <summary>Blossom petals in pink, white and orange, drifting slowly on the sea breeze.</summary>
    public static AmbientParticles Petals { get; } = new(
        [new(0.98f, 0.55f, 0.62f, 0.9f), new(0.98f, 0.96f, 0.92f, 0.9f), new(1f, 0.72f, 0.3f, 0.9f)], 0.36f, 3, 7, new(0.5f, -0.2f, 0.3f), 0.35f);

    /// <summary>Snowflakes, white and a faint blue, falling steadily with a little wind.</summary>
    public static AmbientParticles Snow { get; } = new(
        [new(1f, 1f, 1f, 0.95f), new(0.86f, 0.92f, 1f, 0.9f)], 0.26f, 22, 6, new(0.25f, -0.9f, 0.15f), 0.3f);
}
