using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>
/// An element that lies exactly over another one, wherever that one is in the tree, so a marker drawn on a higher
/// layer (a tutorial arrow, a highlight) moves with the control it points at.
/// </summary>
public sealed class Follower : Element
{
    private Element? _target;

    public Follower()
    {
        Anchors = Anchors.TopLeft;
        Pivot = Vector2.Zero;
    }

    /// <summary>The element followed; while it is hidden or null, the follower hides too.</summary>
    public Element? Target
    {
        get => _target;
        set
        {
            _target = value;
            Root?.LayoutRequested();
        }
    }

    protected override void OnAttached(InterfaceRoot root) => root.RequestUpdates(this);

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    internal void Follow()
    {
        if (_target is not { IsShown: true } || Parent is null || !Matrix3x2.Invert(Parent.CanvasTransform, out var toParent))
        {
            Visible = false;
            return;
        }

        Visible = true;
        var bounds = _target.CanvasBounds.Transform(toParent);
        var frame = Parent.InnerBounds;
        Size = bounds.Size;
        // Placed from the parent's inner corner, where top-left anchors start.
        Position = bounds.Position - frame.Position;
    }
}
