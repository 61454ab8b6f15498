using SkiaSharp;

namespace Pyrelane.Engine.Interface.Painting;

/// <summary>A colour gradient with any number of stops; <see cref="Offset"/> shifts it and <see cref="Zoom"/> scales it.</summary>
public sealed record Gradient(GradientKind Kind, IReadOnlyList<GradientStop> Stops)
{
    private readonly float _offset;
    private readonly float _zoom = 1;

    public GradientBlend Blend { get; init; } = GradientBlend.Override;

    /// <summary>Shifts the gradient along its axis by a share of its length, -1 to 1.</summary>
    public float Offset
    {
        get => _offset;
        init => _offset = Math.Clamp(value, -1, 1);
    }

    /// <summary>Stretches the gradient about its middle, 0.1 to 10.</summary>
    public float Zoom
    {
        get => _zoom;
        init => _zoom = Math.Clamp(value, 0.1f, 10);
    }

    /// <summary>A two-colour gradient whose ends are opaque whatever the colours' own alpha.</summary>
    public static Gradient Between(SKColor start, SKColor end, GradientKind kind = GradientKind.Vertical) =>
        new(kind, [new(0, start.WithAlpha(255)), new(1, end.WithAlpha(255))]);
}
