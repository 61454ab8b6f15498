using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Views;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>
/// The site of a station not built yet: its sign with the unlock text over it, and taps on it. A press that turned
/// into a drag asks for nothing, and every new press starts as a tap whatever came before.
/// </summary>
public sealed class FireStationConstructionView : ISiteTapTarget
{
    private readonly ConstructionSiteLayout _layout;
    private readonly Subject<System.Reactive.Unit> _onClick = new();
    private bool _beganDragging;

    public FireStationConstructionView(ConstructionSiteLayout layout)
    {
        _layout = layout;
        UnlockLabel = Kit.Text(string.Empty, TextLooks.Price);
        UnlockLabel.Name = "SiteUnlockText";
        // The text must stay readable wherever the camera leaves the site: it keeps clear of the HUD, measured as wide
        // as the text it holds (set after it is made), not as the empty label it started with.
        Label = WorldLabels.Over(layout.TextAnchor, UnlockLabel);
        Label.Fit = Fit.Both;
        Label.KeepClearOfHud = true;
    }

    public SceneObject Root => _layout.Root;

    public SceneObject FocusPoint => _layout.FocusPoint;

    public SceneObject TimerAnchor => _layout.TimerAnchor;

    /// <summary>The unlock text over the sign, on the world layer.</summary>
    public WorldAnchor Label { get; }

    public Label UnlockLabel { get; }

    public IObservable<System.Reactive.Unit> OnClick => _onClick;

    public bool ShowUnlockInteraction
    {
        set
        {
            if (!_layout.Sign.IsDestroyed)
                _layout.Sign.SetActive(value);
            Label.Visible = value;
        }
    }

    public string UnlockText
    {
        set => UnlockLabel.Text = value;
    }

    public bool Visible
    {
        get => !_layout.Root.IsDestroyed && _layout.Root.ActiveSelf;
        set
        {
            if (!_layout.Root.IsDestroyed)
                _layout.Root.SetActive(value);
        }
    }

    public bool IsDestroyed => _layout.Root.IsDestroyed;

    public void Destroy()
    {
        Label.Parent?.Remove(Label);
        if (!_layout.Root.IsDestroyed)
            _layout.Root.Destroy();
    }

    public void PointerPressed() => _beganDragging = false;

    public void DragBegan() => _beganDragging = true;

    public void Clicked()
    {
        if (!_beganDragging)
            _onClick.OnNext(System.Reactive.Unit.Default);
        _beganDragging = false;
    }
}
