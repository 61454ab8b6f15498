using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Interface.Pointer;
using SkiaSharp;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>A rounded rectangle with a fill, an optional gradient and an outline drawn round its edge.</summary>
public class Box : Element
{
    private SKColor _color = SKColors.White;
    private Gradient? _gradient;
    private SKColor _outlineColor = SKColors.Transparent;
    private float _outlineWidth;

    public Box() => HitTest = HitTest.Block;

    public SKColor Color
    {
        get => _color;
        set => SetLook(ref _color, value);
    }

    public Gradient? Gradient
    {
        get => _gradient;
        set => SetLook(ref _gradient, value);
    }

    public SKColor OutlineColor
    {
        get => _outlineColor;
        set => SetLook(ref _outlineColor, value);
    }

    /// <summary>Width of the outline, drawn outside the rectangle so the fill keeps its size.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => SetLook(ref _outlineWidth, value);
    }
}
