using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Interface.Pointer;
using SkiaSharp;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>A rounded rectangle with a fill, an optional gradient and an outline drawn round its edge.</summary>
public class Box : Element
{
    public Box() => HitTest = HitTest.Block;

    public SKColor Color { get; set; } = SKColors.White;

    public Gradient? Gradient { get; set; }

    public SKColor OutlineColor { get; set; } = SKColors.Transparent;

    /// <summary>Width of the outline, drawn outside the rectangle so the fill keeps its size.</summary>
    public float OutlineWidth { get; set; }
}
