using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Screen;

namespace Pyrelane.Engine.Interface;

/// <summary>
/// The whole interface of a window: the canvas and its layers, the frame's update of animated controls, and layout
/// of what changed. The canvas is 1920 units high and at least 1080 wide; a wide window is wider, a window taller
/// than 9:16 keeps the 1080 width and grows taller (its <see cref="SafeAreaUIFixer"/> sees to that).
/// </summary>
public sealed class InterfaceRoot
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    private readonly Element _top = new() { Name = "Interface", Anchors = Anchors.TopLeft, Pivot = Vector2.Zero };
    private readonly Element[] _layers;
    private readonly HashSet<Element> _updating = [];
    // The followers among them, which layout moves after every pass: a built-up city anchors many elements to the
    // world, and walking all of those three times a layout would cost more than the layout.
    private readonly HashSet<Element> _followers = [];
    // Copies of the updating set to walk while it changes; kept for reuse, one per nested walk, so frames allocate none.
    private readonly Stack<List<Element>> _walks = new();
    private bool _layoutRequested = true;
    private Vector2 _referenceResolution = new(ReferenceWidth, ReferenceHeight);
    private Insets _safeInsets;

    public InterfaceRoot(int pixelWidth = 1080, int pixelHeight = 1920)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            (pixelWidth, pixelHeight) = ((int)ReferenceWidth, (int)ReferenceHeight);
        _layers = [.. Enum.GetValues<UiLayer>().Select(layer => new Element { Name = layer.ToString(), Anchors = Anchors.Stretch })];
        _top.SetRoot(this);
        foreach (var layer in _layers)
            _top.Add(layer);
        Fixer = new SafeAreaUIFixer(this);
        Resize(pixelWidth, pixelHeight);
        Fixer.Start();
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The canvas size in units.</summary>
    public Vector2 CanvasSize { get; private set; }

    public Vector2 PixelSize { get; private set; }

    /// <summary>The window's screen as this interface sees it: its size, safe area and the test safe area switch.</summary>
    public ScreenMetrics Screen { get; } = new();

    /// <summary>
    /// The canvas units the window's height spans. It is 1080 x 1920 as configured; <see cref="Fixer"/> raises the
    /// height on windows taller than 9:16, so the canvas keeps the 1080 width there.
    /// </summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution has an area");
            if (value == _referenceResolution)
                return;
            _referenceResolution = value;
            Rescale();
        }
    }

    /// <summary>
    /// How far down from the canvas's top edge the HUD's top strip reaches, in canvas units: world elements that keep
    /// clear of the HUD stand below it. Zero while no HUD is shown.
    /// </summary>
    public float HudTopClearance { get; set; }

    /// <summary>
    /// Where the HUD's groups of buttons stand, in canvas units: its columns down the left and right edges and the rows
    /// low on the screen. World elements that keep clear of the HUD slide out from under each of them; an empty
    /// rectangle stands for a group not shown. Empty while no HUD is shown.
    /// </summary>
    public IReadOnlyList<Rect> HudGroups { get; set; } = [];

    /// <summary>
    /// Whether the world layer keeps its cards apart: every card stays off the HUD (one kept clear of it slides out,
    /// any other hides while it would stand under the top strip or a group), and a card that would cover one that
    /// ranks above it (one to tap before one kept clear of the HUD before any other, then the one that came first) moves up over it, or hides
    /// where there is no room. Set while the game's HUD is shown.
    /// </summary>
    public bool KeepWorldCardsApart { get; set; }

    /// <summary>Every card standing on the world layer, in the order they came.</summary>
    internal World.WorldAnchorCrowd WorldCards { get; } = new();

    /// <summary>
    /// How far, in canvas units, a world element kept clear of the HUD stays from each of <see cref="HudGroups"/>: one
    /// slid flush against a button would read as that button's badge.
    /// </summary>
    public float HudGap { get; set; }

    /// <summary>Fits the canvas and the safe frame to the screen, at every resize and on every frame.</summary>
    public SafeAreaUIFixer Fixer { get; }

    /// <summary>The parts of the canvas edges that notches or system bars cover, in canvas units.</summary>
    public Insets SafeInsets
    {
        get => _safeInsets;
        internal set
        {
            if (value == _safeInsets)
                return;
            _safeInsets = value;
            foreach (var e in _top.DescendantsAndSelf())
            {
                if (e is SafeArea safeArea)
                    safeArea.Refresh();
            }
        }
    }

    /// <summary>The sounds buttons make; none until the game's audio sets them.</summary>
    public IInterfaceSounds? Sounds { get; set; }

    /// <summary>How many elements the last layout placed; a frame where nothing changed places none.</summary>
    public int LastLayoutCount { get; private set; }

    public Element Layer(UiLayer layer) => _layers[(int)layer];

    /// <summary>The layers in draw order.</summary>
    public IReadOnlyList<Element> Layers => _layers;

    /// <summary>
    /// Fits the canvas to a window of this many pixels, with the safe area's insets in pixels. A window with no
    /// area (minimised) keeps the canvas it had, so nothing is laid out into nothing.
    /// </summary>
    public void Resize(int pixelWidth, int pixelHeight, Insets safeAreaPixels = default)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;
        Screen.Report(pixelWidth, pixelHeight, safeAreaPixels);
        PixelSize = new Vector2(pixelWidth, pixelHeight);
        Rescale();
        Fixer.Update();
    }

    private void Rescale()
    {
        if (PixelSize.Y <= 0)
            return;
        // The height is matched: the reference height spans the window, and the width follows the window's shape.
        PixelsPerUnit = PixelSize.Y / _referenceResolution.Y;
        CanvasSize = PixelSize / PixelsPerUnit;
        _top.Size = CanvasSize;
        _top.Place(new Rect(0, 0, CanvasSize.X, CanvasSize.Y));
        foreach (var e in _top.DescendantsAndSelf())
            e.InvalidateLayout();
    }

    public Vector2 ToCanvas(Vector2 pixels) => pixels / PixelsPerUnit;

    public Vector2 ToPixels(Vector2 canvas) => canvas * PixelsPerUnit;

    /// <summary>Advances animated controls by the frame's unscaled time, then lays out what changed.</summary>
    public void Update(float deltaSeconds)
    {
        Fixer.Update();
        var updating = CopyOf(_updating);
        foreach (var element in updating)
        {
            if (element.Root == this)
                element.Update(deltaSeconds);
        }

        Return(updating);
        Layout();
    }

    /// <summary>Lays out whatever changed since the last layout; cheap when nothing did.</summary>
    public void Layout()
    {
        LastLayoutCount = 0;
        // Followers read other elements' places, so they settle in a second pass when the first moved them.
        for (var pass = 0; pass < 3; pass++)
        {
            _layoutRequested = false;
            LastLayoutCount += _top.Arrange(false);
            var followers = CopyOf(_followers);
            foreach (var element in followers)
            {
                if (element is Follower follower && follower.Root == this)
                    follower.Follow();
            }

            Return(followers);

            if (!_layoutRequested)
                break;
        }
    }

    private List<Element> CopyOf(HashSet<Element> elements)
    {
        var copy = _walks.Count > 0 ? _walks.Pop() : [];
        copy.AddRange(elements);
        return copy;
    }

    private void Return(List<Element> copy)
    {
        copy.Clear();
        _walks.Push(copy);
    }

    /// <summary>Has <see cref="Element.Update"/> called every frame while the element is attached.</summary>
    public void RequestUpdates(Element element)
    {
        _updating.Add(element);
        if (element is Follower)
            _followers.Add(element);
    }

    public void StopUpdates(Element element)
    {
        _updating.Remove(element);
        _followers.Remove(element);
    }

    /// <summary>The element a pointer at this canvas point lands on: the top-most that catches it, or null.</summary>
    public Element? HitTest(Vector2 canvasPoint)
    {
        Layout();
        for (var i = _layers.Length - 1; i >= 0; i--)
        {
            var hit = HitTest(_layers[i], canvasPoint, Matrix3x2.Identity);
            if (hit is not null)
                return hit;
        }

        return null;
    }

    private static Element? HitTest(Element element, Vector2 point, Matrix3x2 parentToCanvas)
    {
        if (!element.Visible || !element.InputEnabled)
            return null;
        var toCanvas = element.LocalTransform * parentToCanvas;
        if (!Matrix3x2.Invert(toCanvas, out var toLocal))
            return null;
        var local = Vector2.Transform(point, toLocal);
        if (element.ClipChildren && !element.Bounds.Contains(local))
            return null;
        for (var i = element.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(element.Children[i], point, toCanvas);
            if (hit is not null)
                return hit;
        }

        return element.HitTest == Interface.Pointer.HitTest.Block && element.Catches(local) ? element : null;
    }

    /// <summary>Every shown element, in draw order.</summary>
    public IEnumerable<Element> ShownElements()
    {
        Layout();
        return Shown(_layers);

        // One stack for the whole walk: nested iterators would pass every element up through one iterator per level.
        static IEnumerable<Element> Shown(Element[] layers)
        {
            var pending = new Stack<Element>();
            foreach (var layer in layers)
            {
                pending.Push(layer);
                while (pending.TryPop(out var element))
                {
                    if (!element.Visible)
                        continue;
                    yield return element;
                    for (var i = element.Children.Count - 1; i >= 0; i--)
                        pending.Push(element.Children[i]);
                }
            }
        }
    }

    internal void LayoutRequested() => _layoutRequested = true;

    /// <summary>Raised when an element is hidden or detached, so input can let go of it.</summary>
    public event Action<Element>? ElementWentAway;

    internal void ElementHidden(Element element) => ElementWentAway?.Invoke(element);
}
