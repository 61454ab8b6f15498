using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>
/// Colours a box or a text with a gradient of any number of keys, laid horizontally, vertically, radially or about
/// the middle, shifted by <see cref="Offset"/> and scaled by <see cref="Zoom"/>, and mixed with the graphic's colour.
/// The painter interpolates per pixel, so every key lands exactly where it belongs without cutting the shape.
/// </summary>
public sealed class UiGradientPlus
{
    /// <summary>Stops closer than this many canvas units to the one before are dropped.</summary>
    public const float MinStopDistance = 2;

    private readonly Element _graphic;
    private readonly Action<Gradient?> _apply;
    private Type _gradientType = Type.Horizontal;
    private Blend _blendMode = Blend.Multiply;
    private bool _modifyVertices = true;
    private float _offset;
    private float _zoom = 1;
    private ColorGradient _effectGradient = ColorGradient.Default;

    public UiGradientPlus(Box target)
        : this(target, gradient => target.Gradient = gradient)
    {
    }

    public UiGradientPlus(Label target)
        : this(target, gradient => target.Gradient = gradient)
    {
    }

    private UiGradientPlus(Element graphic, Action<Gradient?> apply)
    {
        _graphic = graphic;
        _apply = apply;
        Rebuild();
    }

    /// <summary>How the gradient is laid over the graphic.</summary>
    public enum Type
    {
        Horizontal = 0,
        Vertical = 1,
        Radial = 2,
        Diamond = 3,
    }

    /// <summary>How the gradient mixes with the graphic's colour.</summary>
    public enum Blend
    {
        Override = 0,
        Add = 1,
        Multiply = 2,
    }

    public Type GradientType
    {
        get => _gradientType;
        set => Set(ref _gradientType, value);
    }

    public Blend BlendMode
    {
        get => _blendMode;
        set => Set(ref _blendMode, value);
    }

    /// <summary>
    /// Whether the graphic's shape may be cut to carry the keys. The painter interpolates per pixel and needs no cuts,
    /// so shapes keep their outline either way.
    /// </summary>
    public bool ModifyVertices
    {
        get => _modifyVertices;
        set => Set(ref _modifyVertices, value);
    }

    /// <summary>Shifts the gradient along its axis, -1 to 1.</summary>
    public float Offset
    {
        get => _offset;
        set => Set(ref _offset, Math.Clamp(value, -1, 1));
    }

    /// <summary>Scales the gradient, 0.1 to 10.</summary>
    public float Zoom
    {
        get => _zoom;
        set => Set(ref _zoom, Math.Clamp(value, 0.1f, 10));
    }

    public ColorGradient EffectGradient
    {
        get => _effectGradient;
        set => Set(ref _effectGradient, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>A two-key gradient from <paramref name="startColor"/> to <paramref name="endColor"/>, opaque whatever their alpha.</summary>
    public void SetStartEndColor(SKColor startColor, SKColor endColor) =>
        EffectGradient = new ColorGradient([new(startColor, 0), new(endColor, 1)], [new(1, 0), new(1, 1)]);

    /// <summary>The vertex colour <paramref name="a"/> mixed with the gradient's <paramref name="b"/>; sums saturate.</summary>
    public SKColor BlendColor(SKColor a, SKColor b)
    {
        static byte Product(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x / 255f * (y / 255f) * 255), 0, 255);
        static byte Sum(byte x, byte y) => (byte)Math.Min(255, x + y);
        return _blendMode switch
        {
            Blend.Multiply => new SKColor(Product(a.Red, b.Red), Product(a.Green, b.Green), Product(a.Blue, b.Blue), Product(a.Alpha, b.Alpha)),
            Blend.Add => new SKColor(Sum(a.Red, b.Red), Sum(a.Green, b.Green), Sum(a.Blue, b.Blue), Sum(a.Alpha, b.Alpha)),
            _ => b,
        };
    }

    /// <summary>
    /// Where along a linear gradient's axis its keys fall, in units from <paramref name="min"/> over a length of
    /// <paramref name="size"/>: keys pushed past either end are left out, and a stop closer than
    /// <see cref="MinStopDistance"/> to the one kept before it is dropped.
    /// </summary>
    public IReadOnlyList<float> FindStops(float min, float size)
    {
        var zoomOffset = ZoomOffset;
        var start = zoomOffset - (_offset * (1 - zoomOffset));
        var end = 1 - zoomOffset - (_offset * (1 - zoomOffset));
        var values = new List<float>();
        void Scan(IEnumerable<float> times)
        {
            foreach (var time in times)
            {
                if (time >= end)
                    break;
                if (time > start)
                    values.Add((time - start) * _zoom);
            }
        }

        Scan(_effectGradient.ColorKeys.Select(k => k.Time));
        Scan(_effectGradient.AlphaKeys.Select(k => k.Time));
        var stops = new List<float>();
        foreach (var unit in values.Order().Select(v => min + (size * v)))
        {
            if (stops.Count == 0 || unit - stops[^1] >= MinStopDistance)
                stops.Add(unit);
        }

        return stops;
    }

    /// <summary>The gradient's time at a share 0 to 1 along a linear axis, from the start of the axis.</summary>
    public float TimeAt(float share) => (share / _zoom) - (_offset * (1 - ZoomOffset)) + ZoomOffset;

    /// <summary>The gradient the painter lays over the graphic, in canvas terms (first stop top, left or centre).</summary>
    public Gradient Shading
    {
        get
        {
            var blend = _blendMode switch
            {
                Blend.Override => GradientBlend.Override,
                Blend.Add => GradientBlend.Add,
                _ => GradientBlend.Multiply,
            };
            return _gradientType switch
            {
                Type.Horizontal => Linear(GradientKind.Horizontal, _graphic.ActualSize.X, flip: false) with { Blend = blend },
                // Times run upwards from the bottom edge; the canvas counts from the top.
                Type.Vertical => Linear(GradientKind.Vertical, _graphic.ActualSize.Y, flip: true) with { Blend = blend },
                Type.Radial => Round(share => (share / _zoom) - _offset) with { Blend = blend },
                // Measured against the height: a wide graphic reaches further along its keys at the sides.
                _ => Round(share => (share * WidthOverHeight / 2 / _zoom) - _offset) with { Blend = blend },
            };
        }
    }

    private float ZoomOffset => (1 - (1 / _zoom)) * 0.5f;

    // A graphic not yet laid out counts as square.
    private float WidthOverHeight => _graphic.ActualSize.Y >= 1
        ? MathF.Max(_graphic.ActualSize.X, _graphic.ActualSize.Y) / _graphic.ActualSize.Y
        : 1;

    private Gradient Linear(GradientKind kind, float length, bool flip)
    {
        // Before its first layout the graphic has no length; a nominal one keeps every key but the closest.
        var size = length >= 1 ? length : 1000;
        var shares = new List<float> { 0 };
        shares.AddRange(FindStops(0, size).Select(unit => unit / size).Where(share => share is > 0 and < 1));
        shares.Add(1);
        var stops = shares.Select(share => new GradientStop(flip ? 1 - share : share, _effectGradient.Evaluate(TimeAt(share))));
        return new Gradient(kind, [.. flip ? stops.Reverse() : stops]);
    }

    private Gradient Round(Func<float, float> timeAt)
    {
        // Enough stops that a curved key ramp follows its keys closely.
        const int Steps = 16;
        return new Gradient(GradientKind.Radial,
            [.. Enumerable.Range(0, Steps + 1).Select(i => (float)i / Steps).Select(share => new GradientStop(share, _effectGradient.Evaluate(timeAt(share))))]);
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Rebuild();
    }

    private void Rebuild() => _apply(Shading);
}
