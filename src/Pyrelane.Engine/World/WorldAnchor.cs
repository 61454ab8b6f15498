using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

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
    private bool _placed;
    private WorldAnchorCrowd? _crowd;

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
                Hide();
            else
                Follow();
        }
    }

    /// <summary>World units added to the target's position, to lift the element above a head or a roof.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>
    /// For what the player must tap: the element and its children are slid in from any edge they would stick out past,
    /// and hidden while the point they stand over is off the canvas, so a half-shown button never waits at an edge.
    /// </summary>
    public bool KeepInsideCanvas { get; set; }

    /// <summary>
    /// For cards that must stay readable and bubbles that must stay tappable: the element slides down below the HUD's
    /// top strip (<see cref="InterfaceRoot.HudTopClearance"/>) and out from under each group of HUD buttons
    /// (<see cref="InterfaceRoot.HudGroups"/>) it would stand under: sideways from a column, the shortest way from a row,
    /// keeping on the canvas and below the top strip.
    /// </summary>
    public bool KeepClearOfHud { get; set; }

    /// <summary>The neighbours it must not stand over: while one that joined the crowd earlier shows where it would stand, it hides.</summary>
    public WorldAnchorCrowd? Crowd
    {
        get => _crowd;
        set
        {
            _crowd?.Leave(this);
            _crowd = value;
            value?.Join(this);
        }
    }

    /// <summary>Where on the canvas it stood when it last showed.</summary>
    public Rect PlacedBox { get; private set; }

    /// <summary>Whether it stands shown with something to show, and so takes its place from later neighbours.</summary>
    internal bool ShowsContent => _placed && base.Visible && AnyChildVisible();

    /// <summary>Whether it stands placed on the canvas; its crowds keep a list of the members that do.</summary>
    internal bool IsPlaced
    {
        get => _placed;
        private set
        {
            if (_placed == value)
                return;
            _placed = value;
            _crowd?.Placed(this, value);
            Root?.WorldCards.Placed(this, value);
        }
    }

    protected override void OnAttached(InterfaceRoot root)
    {
        root.RequestUpdates(this);
        root.WorldCards.Join(this);
    }

    protected override void OnDetached(InterfaceRoot root)
    {
        root.StopUpdates(this);
        root.WorldCards.Leave(this);
        IsPlaced = false;
    }

    protected internal override void Update(float deltaSeconds)
    {
        base.Update(deltaSeconds);
        // Most anchors of a built-up city stand over a figure or a room with nothing to show at the moment (a bubble
        // between needs, a button not yet earned): such an anchor hides instead of working out where it would stand,
        // and follows again in the update in which one of its children shows.
        if (Children.Count > 0 && !AnyChildVisible())
        {
            Hide();
            return;
        }

        Follow();
    }

    /// <summary>Moves over the target now, as the next frame would.</summary>
    public void Follow()
    {
        if (!_wanted || Root is not { } root || Parent is null || Target is not { ActiveInHierarchy: true } target
            || _tree.MainCamera is not { } camera || !Matrix3x2.Invert(Parent.CanvasTransform, out var toParent))
        {
            Hide();
            return;
        }

        var (pixels, inFront) = camera.WorldToScreenPoint(target.Position + Offset);
        if (!inFront)
        {
            Hide();
            return;
        }

        var point = root.ToCanvas(pixels);
        if (KeepInsideCanvas)
        {
            var canvas = root.CanvasSize;
            if (point.X < 0 || point.Y < 0 || point.X > canvas.X || point.Y > canvas.Y)
            {
                Hide();
                return;
            }

            point += SlideInside(point, canvas);
        }

        if (KeepClearOfHud)
        {
            point.Y += ClearOfHud(point.Y, root.HudTopClearance);
            point += ClearOfGroups(point, root.HudGroups, root.HudGap, root.CanvasSize, root.HudTopClearance);
        }

        var own = ActualSize != Vector2.Zero ? ActualSize : Size;
        var box = new Rect(point.X - (Pivot.X * own.X), point.Y - (Pivot.Y * own.Y), own.X, own.Y);
        if (_crowd is { } crowd && AnyChildVisible() && crowd.Covers(this, box))
        {
            Hide();
            return;
        }

        if (root.KeepWorldCardsApart && AnyChildVisible())
        {
            if (!KeepClearOfHud && UnderHud(box, root))
            {
                Hide();
                return;
            }

            if (!MakeRoom(ref box, root))
            {
                Hide();
                return;
            }

            point.Y = box.Y + (Pivot.Y * own.Y);
        }

        PlacedBox = box;
        IsPlaced = true;
        base.Visible = true;
        var inParent = Vector2.Transform(point, toParent);
        Position = inParent - Parent.InnerBounds.Position;
    }

    /// <summary>
    /// Moves <paramref name="box"/> up over each card ranking above it that it would cover, while it stays on the canvas,
    /// below the top strip and off the HUD's groups; false where no such place is found.
    /// </summary>
    private bool MakeRoom(ref Rect box, InterfaceRoot root)
    {
        // A few steps: each one stacks it over the card that was in the way, which may bring it onto the next.
        for (var step = 0; step < 4; step++)
        {
            if (!root.WorldCards.CoveredByHigher(this, box, out var by))
                return true;
            box = new Rect(box.X, by.Y - root.HudGap - box.Height, box.Width, box.Height);
            if (box.Y < root.HudTopClearance || UnderHud(box, root))
                return false;
        }

        return !root.WorldCards.CoveredByHigher(this, box, out _);
    }

    /// <summary>Whether <paramref name="box"/> reaches under the HUD's top strip or one of its groups.</summary>
    private static bool UnderHud(Rect box, InterfaceRoot root)
    {
        if (box.Y < root.HudTopClearance)
            return true;
        var groups = root.HudGroups;
        // By index: this runs for every card every frame.
        for (var i = 0; i < groups.Count; i++)
        {
            if (Overlap(box, groups[i]))
                return true;
        }

        return false;
    }

    private void Hide()
    {
        base.Visible = false;
        IsPlaced = false;
    }

    private bool AnyChildVisible()
    {
        // By index: this runs for every anchor of a crowd every frame.
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Visible)
                return true;
        }

        return false;
    }

    /// <summary>How far down to move the element standing at canvas height <paramref name="y"/> so that its top is below <paramref name="clearance"/>.</summary>
    private float ClearOfHud(float y, float clearance)
    {
        var own = ActualSize != Vector2.Zero ? ActualSize : Size;
        var top = y - (Pivot.Y * own.Y);
        return top < clearance ? clearance - top : 0;
    }

    /// <summary>
    /// How far to move the element standing at canvas <paramref name="point"/> so that it stands under none of
    /// <paramref name="groups"/> and at least <paramref name="gap"/> away from each.
    /// </summary>
    private Vector2 ClearOfGroups(Vector2 point, IReadOnlyList<Rect> groups, float gap, Vector2 canvas, float top)
    {
        var own = ActualSize != Vector2.Zero ? ActualSize : Size;
        var shift = Vector2.Zero;
        // By index: this runs for every anchor every frame.
        for (var i = 0; i < groups.Count; i++)
        {
            var at = point + shift;
            var box = new Rect(at.X - (Pivot.X * own.X), at.Y - (Pivot.Y * own.Y), own.X, own.Y);
            var group = groups[i];
            if (group.Width <= 0 || group.Height <= 0)
                continue;
            var around = new Rect(group.X - gap, group.Y - gap, group.Width + (2 * gap), group.Height + (2 * gap));
            if (Overlap(box, around))
                shift += WayOut(box, around, canvas, top);
        }

        return shift;
    }

    private static bool Overlap(Rect a, Rect b) =>
        b.Width > 0 && b.Height > 0 && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// The shortest move that takes <paramref name="box"/> out from under <paramref name="group"/> and keeps it on the
    /// canvas and below the top strip; with none, out sideways towards the middle. A column (taller than wide) is only
    /// left sideways, so what stands beside it never jumps along it to its end.
    /// </summary>
    private static Vector2 WayOut(Rect box, Rect group, Vector2 canvas, float top)
    {
        var column = group.Height > group.Width;
        var best = group.Center.X < canvas.X / 2 ? new Vector2(group.Right - box.X, 0) : new Vector2(group.X - box.Right, 0);
        var shortest = float.PositiveInfinity;
        void Consider(Vector2 move)
        {
            var moved = new Rect(box.X + move.X, box.Y + move.Y, box.Width, box.Height);
            var length = MathF.Abs(move.X) + MathF.Abs(move.Y);
            if (moved.X >= 0 && moved.Right <= canvas.X && moved.Y >= top && moved.Bottom <= canvas.Y && length < shortest)
            {
                shortest = length;
                best = move;
            }
        }

        Consider(new Vector2(group.Right - box.X, 0));
        Consider(new Vector2(group.X - box.Right, 0));
        if (!column)
        {
            Consider(new Vector2(0, group.Y - box.Bottom));
            Consider(new Vector2(0, group.Bottom - box.Y));
        }

        return best;
    }

    /// <summary>How far to move the element standing at canvas <paramref name="point"/> so that it and its children fit the canvas.</summary>
    private Vector2 SlideInside(Vector2 point, Vector2 canvas)
    {
        // What it and its children cover round its point, as last laid out (or as sized, before its first layout).
        var laidOut = ActualSize != Vector2.Zero;
        var own = laidOut ? ActualSize : Size;
        var min = -Pivot * own;
        var max = min + own;
        if (laidOut)
        {
            var origin = CanvasBounds.Position;
            // By index: this runs for every anchor every frame, and a foreach over the list's interface boxes its enumerator.
            var children = Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (!child.Visible)
                    continue;
                var b = child.CanvasBounds;
                min = Vector2.Min(min, b.Position - origin - (Pivot * own));
                max = Vector2.Max(max, b.Position + b.Size - origin - (Pivot * own));
            }
        }

        static float Slide(float from, float to, float limit) => from < 0 ? -from : to > limit ? MathF.Max(limit - to, -from) : 0;
        return new Vector2(Slide(point.X + min.X, point.X + max.X, canvas.X), Slide(point.Y + min.Y, point.Y + max.Y, canvas.Y));
    }
}
