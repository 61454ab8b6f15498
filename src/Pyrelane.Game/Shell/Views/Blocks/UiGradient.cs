using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>
/// A two-colour gradient laid over a box or a text, multiplied with the graphic's own colour: title bars and card
/// backs. Globally it runs from <see cref="Vertex1"/> at the bottom (left) to <see cref="Vertex2"/> at the top
/// (right); locally it is the shading of each quad, whose corners take the colours round the quad.
/// </summary>
public sealed class UiGradient
{
    private readonly Action<Gradient?> _apply;
    private GradientMode _gradientMode = GradientMode.Global;
    private GradientDir _gradientDir = GradientDir.Vertical;
    private bool _overwriteAllColor;
    private SKColor _vertex1 = SKColors.White;
    private SKColor _vertex2 = SKColors.Black;

    public UiGradient(Box target)
        : this(gradient => target.Gradient = gradient)
    {
    }

    public UiGradient(Label target)
        : this(gradient => target.Gradient = gradient)
    {
    }

    private UiGradient(Action<Gradient?> apply)
    {
        _apply = apply;
        Rebuild();
    }

    public GradientMode GradientMode
    {
        get => _gradientMode;
        set => Set(ref _gradientMode, value);
    }

    /// <summary>The direction; a global gradient has no diagonals and turns them into <see cref="GradientDir.Vertical"/>.</summary>
    public GradientDir GradientDir
    {
        get => _gradientDir;
        set => Set(ref _gradientDir, value);
    }

    /// <summary>
    /// True asks for every part of the graphic to be shaded, not only what is in the graphic's own colour. The painter
    /// shades a box or a text whole, so both settings draw alike.
    /// </summary>
    public bool OverwriteAllColor
    {
        get => _overwriteAllColor;
        set => Set(ref _overwriteAllColor, value);
    }

    /// <summary>The bottom colour of a vertical gradient, the left of a horizontal one.</summary>
    public SKColor Vertex1
    {
        get => _vertex1;
        set => Set(ref _vertex1, value);
    }

    /// <summary>The top colour of a vertical gradient, the right of a horizontal one.</summary>
    public SKColor Vertex2
    {
        get => _vertex2;
        set => Set(ref _vertex2, value);
    }

    /// <summary>The gradient the painter lays over the graphic, in canvas terms (first stop top or left).</summary>
    public Gradient Shading
    {
        get
        {
            if (_gradientMode == GradientMode.Global && _gradientDir is GradientDir.DiagonalLeftToRight or GradientDir.DiagonalRightToLeft)
                _gradientDir = GradientDir.Vertical;
            var (kind, first, last) = (_gradientMode, _gradientDir) switch
            {
                (GradientMode.Global, GradientDir.Horizontal) => (GradientKind.Horizontal, _vertex1, _vertex2),
                (GradientMode.Global, _) => (GradientKind.Vertical, _vertex2, _vertex1),
                // A quad's corners run bottom-left, top-left, top-right, bottom-right: "vertical" colours the left
                // pair with the first colour and "horizontal" the bottom pair.
                (_, GradientDir.Vertical) => (GradientKind.Horizontal, _vertex1, _vertex2),
                (_, GradientDir.Horizontal) => (GradientKind.Vertical, _vertex2, _vertex1),
                (_, GradientDir.DiagonalLeftToRight) => (GradientKind.DiagonalUp, _vertex1, _vertex2),
                _ => (GradientKind.DiagonalDown, _vertex1, _vertex2),
            };
            return new Gradient(kind, [new(0, first), new(1, last)]) { Blend = GradientBlend.Multiply };
        }
    }

    /// <summary>The colour of a point <paramref name="t"/> of the way from <see cref="Vertex2"/> (0) to <see cref="Vertex1"/> (1).</summary>
    public SKColor ColorAt(float t) => Lerp(_vertex2, _vertex1, Math.Clamp(t, 0, 1));

    internal static SKColor Lerp(SKColor a, SKColor b, float t)
    {
        static byte Channel(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(from + ((to - from) * t)), 0, 255);
        return new SKColor(Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t),
            Channel(a.Alpha, b.Alpha, t));
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Rebuild();
    }

    private void Rebuild() => _apply(Shading);
}
