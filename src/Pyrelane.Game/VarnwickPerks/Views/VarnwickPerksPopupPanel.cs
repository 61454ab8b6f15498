using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks.Views;

/// <summary>
/// The offer's panel: the widget or the explainer, one at a time. The panel itself appears and goes at once; the
/// offer moves its two views itself.
/// </summary>
public sealed class VarnwickPerksPopupPanel : PanelView, IVarnwickPerksPopupView
{
    public VarnwickPerksPopupPanel()
    {
        HitTest = HitTest.None;
        var content = new Element { Name = "VarnwickPerksPopupContent", Anchors = Anchors.Stretch, HitTest = HitTest.None };
        content.Add(Widget.Dialog, Explainer.Root);
        Add(content);
        Style = new InstantPanelStyle(this, content);
        // The back key is the shown view's cross, so the offer closes its panel as it does for the cross.
        OnBackButton.Subscribe(_ => (Widget.Root.Visible ? Widget.CloseButton : Explainer.CloseButton).Click());
    }

    public VarnwickPerksWidgetView Widget { get; } = new();

    public VarnwickPerksExplainerView Explainer { get; } = new();

    public IVarnwickPerksWidgetView WidgeView => Widget;

    public IVarnwickPerksExplainerView ExplainerView => Explainer;
}
