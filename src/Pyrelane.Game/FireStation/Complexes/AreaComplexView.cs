using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Views;

namespace Pyrelane.Game.FireStation.Complexes;

/// <summary>
/// The site of a complex not opened yet, beside its station's rooms: a marker that looks ready when the complex can be
/// paid for and dull when it cannot, the unlock text over it, and taps on it. A press that turned into a drag asks for
/// nothing, and every new press starts as a tap whatever came before.
/// </summary>
public sealed class AreaComplexView : ISiteTapTarget
{
    private readonly ComplexSiteLayout _layout;
    private readonly Subject<AreaComplexType> _onClick = new();
    private bool _beganDragging;
    private bool _visible = true;
    private bool _showUnlockInteraction = true;
    private bool _canUnlock = true;

    public AreaComplexView(AreaComplexType type, ComplexSiteLayout layout)
    {
        Type = type;
        _layout = layout;
        UnlockLabel = Kit.Text(string.Empty, TextLooks.Price);
        UnlockLabel.Name = "ComplexUnlockText";
        Label = WorldLabels.Over(layout.TextAnchor, UnlockLabel);
        Apply();
    }

    public AreaComplexType Type { get; }

    public SceneObject Root => _layout.Root;

    public SceneObject FocusPoint => _layout.FocusPoint;

    /// <summary>The point on the ground that the unlock timer floats above.</summary>
    public SceneObject UnlockViewAnchor => _layout.FocusPoint;

    public BoxCollider Collider => _layout.Collider;

    /// <summary>The unlock text over the marker, on the world layer.</summary>
    public WorldAnchor Label { get; }

    public Label UnlockLabel { get; }

    public IObservable<AreaComplexType> OnClick => _onClick;

    public bool IsDestroyed => _layout.Root.IsDestroyed;

    /// <summary>Shows or hides the whole site.</summary>
    public bool Visible
    {
        get => _visible && !IsDestroyed;
        set
        {
            _visible = value;
            Apply();
        }
    }

    /// <summary>Shows or hides the marker and its text.</summary>
    public bool ShowUnlockInteraction
    {
        set
        {
            _showUnlockInteraction = value;
            Apply();
        }
    }

    public string UnlockText
    {
        set => UnlockLabel.Text = value;
    }

    /// <summary>Which look the marker wears: ready to be paid for, or not yet.</summary>
    public bool CanUnlock
    {
        get => _canUnlock;
        set
        {
            _canUnlock = value;
            Apply();
        }
    }

    /// <summary>Whether the marker that says the complex can be paid for shows.</summary>
    public bool ShowsCanPay => !IsDestroyed && _layout.CanPayMarker.ActiveInHierarchy;

    public bool ShowsCannotPay => !IsDestroyed && _layout.CannotPayMarker.ActiveInHierarchy;

    public void Destroy()
    {
        Label.Parent?.Remove(Label);
        if (!IsDestroyed)
            _layout.Root.Destroy();
    }

    public void PointerPressed() => _beganDragging = false;

    public void DragBegan() => _beganDragging = true;

    public void Clicked()
    {
        if (!_beganDragging)
            _onClick.OnNext(Type);
        _beganDragging = false;
    }

    private void Apply()
    {
        Label.Visible = _visible && _showUnlockInteraction;
        if (IsDestroyed)
            return;
        _layout.Root.SetActive(_visible);
        _layout.CanPayMarker.SetActive(_showUnlockInteraction && _canUnlock);
        _layout.CannotPayMarker.SetActive(_showUnlockInteraction && !_canUnlock);
    }
}
