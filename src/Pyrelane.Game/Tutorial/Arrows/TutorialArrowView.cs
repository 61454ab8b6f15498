using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>
/// The tutorial arrow: a pointer that tilts as if tapping, over a dot that pops and spreads, and the input mask that
/// travels with it. Over the interface the pointer stands above its target, or on whichever side covers the least
/// text (<see cref="ArrowPlacement"/>), with its dot on the target's edge, and is transparent to touches; the mask, on
/// the tutorial layer, swallows every touch except over the target.
/// </summary>
public sealed class TutorialArrowView : Element
{
    private const float ArrowLength = Sizes.PointerLength;
    private const float DotSize = Sizes.PointerDot;
    private const float WorldHoleSize = Sizes.PointerHole;

    private readonly Follower _tracker = new() { Name = "TrackingAnchor" };
    private readonly Element _point = new() { Name = "WorldPoint", Anchors = Anchors.TopLeft, Pivot = new Vector2(0.5f) };
    private readonly Element _worldHole = new() { Name = "WorldHole", Size = new Vector2(WorldHoleSize) };
    private readonly Icon _arrow;
    private readonly Box _dot;
    private readonly ITutorialArrowConfig _config;
    private float _time;
    private bool _playing;
    private bool _inputMaskEnabled;
    private Rect? _placedFor;

    public TutorialArrowView(ITutorialArrowConfig config)
    {
        _config = config;
        Name = "TutorialArrow";
        Anchors = Anchors.Stretch;
        InputEnabled = false;
        Visible = false;

        _dot = new Box
        {
            Name = "Dot",
            Color = BoxLooks.Spotlight,
            OutlineColor = BoxLooks.Plain,
            OutlineWidth = Sizes.Outline,
            CornerRadius = DotSize / 2,
            Size = new Vector2(DotSize),
            HitTest = HitTest.None,
        };
        _arrow = new Icon(Icons.Get(IconName.Pointer))
        {
            Name = "Pointer",
            Size = new Vector2(ArrowLength),
            Anchors = Anchors.Center,
            Pivot = new Vector2(0.5f, 1),
        };
        Container = new Element { Name = "ArrowContainer", Size = new Vector2(DotSize) };
        Container.Add(_dot, _arrow);
        _point.Add(_worldHole);
        Add(_tracker, _point);

        InputMask = new HoleMask { Name = "TutorialArrowMask", Anchors = Anchors.Stretch, Visible = false };
        Reset();
    }

    /// <summary>What is moved and scaled: the dot with the pointer over it.</summary>
    public Element Container { get; }

    /// <summary>The mask the controller puts on the tutorial layer; its one hole is the target.</summary>
    public HoleMask InputMask { get; }

    /// <summary>The element the pointer stands over while it points at the interface.</summary>
    public Element? Tracked => _tracker.Target;

    /// <summary>The side of the tracked element the pointer stands on.</summary>
    public ArrowSide Side { get; private set; }

    /// <summary>Where the arrow asks the player to tap, in canvas units: its element's centre or its point of the city.</summary>
    public Vector2? TapPoint
    {
        get
        {
            if (!Visible)
                return null;
            var target = Tracked ?? (ReferenceEquals(Container.Parent, _point) ? _worldHole : null);
            return target is null ? null : target.CanvasBounds.Position + (target.CanvasBounds.Size / 2);
        }
    }

    public bool InputMaskEnabled
    {
        set
        {
            _inputMaskEnabled = value;
            InputMask.Visible = value && Visible;
        }
    }

    public Vector2 ArrowContainerScale
    {
        set => Container.Scale = value;
    }

    public bool IsPlaying => _playing;

    /// <summary>Back to rest: unplaced, untilted and switched off.</summary>
    public void Reset()
    {
        _tracker.Target = null;
        _placedFor = null;
        _tracker.Remove(Container);
        _point.Remove(Container);
        Container.Scale = Vector2.One;
        Container.Rotation = 0;
        _arrow.Rotation = 0;
        _dot.Scale = Vector2.One;
        _dot.Alpha = 1;
        InputMask.Holes.Clear();
        SetVisible(false);
    }

    /// <summary>Points at a canvas point.</summary>
    public void PositionArrowAt(Vector2 canvasPoint)
    {
        SetVisible(true);
        _point.Position = canvasPoint;
        Attach(_point, Anchors.Center, NearTop(canvasPoint.Y) ? ArrowSide.Below : ArrowSide.Above);
        InputMask.Holes.Clear();
        InputMask.Holes.Add(_worldHole);
    }

    /// <summary>Points at an element of any layer, following it wherever it moves.</summary>
    public void ParentArrowTo(Element parent)
    {
        SetVisible(true);
        _tracker.Target = parent;
        PlaceBeside(parent);
        InputMask.Holes.Clear();
        InputMask.Holes.Add(parent);
    }

    public void SetVisible(bool visible)
    {
        Visible = visible;
        InputMask.Visible = visible && _inputMaskEnabled;
    }

    /// <summary>Shows or hides the pointer and dot alone.</summary>
    public void SetAnimationTargetVisible(bool visible) => Container.Visible = visible;

    public void RestartAnimation()
    {
        _time = 0;
        _playing = true;
        Animate();
    }

    public void PauseAnimation() => _playing = false;

    protected override void OnAttached(InterfaceRoot root) => root.RequestUpdates(this);

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    /// <summary>Runs on the interface's unscaled time, so the arrow keeps tapping while the game is paused.</summary>
    protected override void Update(float deltaSeconds)
    {
        // A target that moves (a panel sliding in, a list scrolling) has other neighbours once it settles.
        if (_tracker.Target is { IsShown: true } target && _placedFor != target.CanvasBounds)
            PlaceBeside(target);
        if (!_playing)
            return;
        _time += deltaSeconds;
        Animate();
    }

    private void PlaceBeside(Element target)
    {
        var bounds = target.CanvasBounds;
        _placedFor = bounds;
        var side = Root is { } root
            ? ArrowPlacement.Choose(bounds, ArrowLength * Container.Scale.Y, DotSize * Container.Scale.Y, root.CanvasSize, TextsAround(root))
            : ArrowSide.Above;
        if (side != Side || !ReferenceEquals(Container.Parent, _tracker))
            Attach(_tracker, side switch
            {
                ArrowSide.Below => Anchors.Bottom,
                ArrowSide.Left => Anchors.Left,
                ArrowSide.Right => Anchors.Right,
                _ => Anchors.Top,
            }, side);
    }

    /// <summary>The text boxes of every label shown on the interface, but the arrow's own.</summary>
    private List<Rect> TextsAround(InterfaceRoot root)
    {
        var texts = new List<Rect>();

        void Walk(Element element)
        {
            if (!element.Visible || element.Alpha <= 0 || ReferenceEquals(element, this))
                return;
            if (element is Label label && ArrowPlacement.TextBox(label) is { } box)
                texts.Add(box);
            foreach (var child in element.Children)
                Walk(child);
        }

        foreach (var layer in root.Layers)
            Walk(layer);
        return texts;
    }

    private void Attach(Element holder, Anchors anchors, ArrowSide side)
    {
        Side = side;
        holder.Add(Container);
        Container.Anchors = anchors;
        Container.Pivot = new Vector2(0.5f);
        Container.Position = Vector2.Zero;
        // The pointer's picture points down at its dot; it turns round to point from below or from either side.
        Container.Rotation = side switch
        {
            ArrowSide.Below => 180,
            ArrowSide.Left => -90,
            ArrowSide.Right => 90,
            _ => 0,
        };
    }

    private bool NearTop(float canvasY) => Root is { } root && canvasY < root.CanvasSize.Y * 0.2f;

    /// <summary>
    /// One loop: the pointer tilts in, the dot pops up just before the tilt ends, then the pointer tilts back while
    /// the dot spreads and fades.
    /// </summary>
    private void Animate()
    {
        var slow = MathF.Max(_config.MoveSlowDuration, 0.01f);
        var fast = MathF.Max(_config.MoveFastDuration, 0.01f);
        var popStart = MathF.Max(slow - 0.1f, 0);
        var backStart = MathF.Max(slow, popStart + fast);
        var loop = backStart + slow;
        var t = _time % loop;

        var tilt = t < backStart ? Eased(t / slow) : 1 - Eased((t - backStart) / slow);
        _arrow.Rotation = _config.EulerAngleEndValueZ * tilt;

        if (t < popStart)
        {
            _dot.Scale = Vector2.Zero;
            _dot.Alpha = 0;
        }
        else if (t < backStart)
        {
            var pop = Eased((t - popStart) / fast);
            _dot.Scale = new Vector2(_config.DotFirstClickScale * pop);
            _dot.Alpha = pop;
        }
        else
        {
            var spread = Eased((t - backStart) / slow);
            _dot.Scale = new Vector2(_config.DotFirstClickScale + ((_config.DotFadeOutScale - _config.DotFirstClickScale) * spread));
            _dot.Alpha = 1 - spread;
        }
    }

    private float Eased(float progress) => Easing.Evaluate(_config.Ease, Math.Clamp(progress, 0, 1));
}
