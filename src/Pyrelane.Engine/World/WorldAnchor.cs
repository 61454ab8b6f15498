using System.Numerics;
using Pyrelane.Engine.Interface;

namespace Pyrelane.Engine.World;

/// <summary>
/// An interface element that stands over a point in the world, for bubbles, labels and buttons above figures and
/// rooms: put it on the world layer, give it children, and it follows <see cref="Target"/> (plus
/// <see cref="Offset"/>) through the main camera every frame. It hides while the target is gone or off to the side
/// of the camera, so nothing points at a thing that is not there.
/// </summary>
public sealed class WorldAnchor : Element
{
    private readonly SceneTree _tree;
    private bool _wanted = true;

    public WorldAnchor(SceneTree tree)
    {
        _tree = tree;
        Anchors = Anchors.TopLeft;
        Pivot = new Vector2(0.5f, 1);
    }

    public SceneObject? Target { get; set; }

    /// <summary>
    /// Whether its owner wants it shown. It then shows (<see cref="Element.IsShown"/>) only while its target is in
    /// view, so following the camera never brings back what its owner hid.
    /// </summary>
    public new bool Visible
    {
        get => _wanted;
        set
        {
            _wanted = value;
            if (!value)
                base.Visible = false;
            else
                Follow();
        }
    }

    /// <summary>World units added to the target's position, to lift the element above a head or a roof.</summary>
    public Vector3 Offset { get; set; }

    protected override void OnAttached(InterfaceRoot root) => root.RequestUpdates(this);

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected internal override void Update(float deltaSeconds)
    {
        base.Update(deltaSeconds);
        Follow();
    }

    /// <summary>Moves over the target now, as the next frame would.</summary>
    public void Follow()
    {
        if (!_wanted || Root is not { } root || Parent is null || Target is not { ActiveInHierarchy: true } target
            || _tree.MainCamera is not { } camera || !Matrix3x2.Invert(Parent.CanvasTransform, out var toParent))
        {
            base.Visible = false;
            return;
        }

        var (pixels, inFront) = camera.WorldToScreenPoint(target.Position + Offset);
        if (!inFront)
        {
            base.Visible = false;
            return;
        }

        base.Visible = true;
        var inParent = Vector2.Transform(root.ToCanvas(pixels), toParent);
        Position = inParent - Parent.InnerBounds.Position;
    }
}
