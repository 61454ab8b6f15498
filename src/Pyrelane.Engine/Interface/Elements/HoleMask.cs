using System.Numerics;
using Pyrelane.Engine.Interface.Pointer;
using SkiaSharp;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>
/// A cover over its whole rectangle with holes cut where other elements are: drawn only around the holes, and
/// catching the pointer everywhere except through them. Tutorials use it to leave one control reachable.
/// </summary>
public class HoleMask : Element
{
    private SKColor _color = SKColors.Transparent;

    public HoleMask() => HitTest = HitTest.Block;

    public SKColor Color
    {
        get => _color;
        set => SetLook(ref _color, value);
    }

    /// <summary>The elements whose canvas rectangles are cut out; hidden ones cut nothing.</summary>
    public List<Element> Holes { get; } = [];

    /// <summary>Extra room round each hole.</summary>
    public float HolePadding { get; set; }

    /// <summary>The holes in this element's own units.</summary>
    public IEnumerable<Rect> HoleRects()
    {
        if (!Matrix3x2.Invert(CanvasTransform, out var toLocal))
            yield break;
        foreach (var hole in Holes)
        {
            if (!hole.IsShown)
                continue;
            var r = hole.CanvasBounds.Transform(toLocal);
            yield return new Rect(r.X - HolePadding, r.Y - HolePadding, r.Width + (2 * HolePadding), r.Height + (2 * HolePadding));
        }
    }

    protected internal override bool Catches(Vector2 local) =>
        Bounds.Contains(local) && !HoleRects().Any(hole => hole.Contains(local));
}
