using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.VarnwickPerks.Views;

/// <summary>Shows and hides the panel at once, for panels whose contents animate themselves; it never covers the city.</summary>
public sealed class InstantPanelStyle(Element host, Element panelRoot) : BasicPanelView(host, panelRoot, null, null)
{
    public override bool IsFullscreenOpaque => false;

    protected override void BuildShow(Sequence sequence)
    {
    }

    protected override void BuildHide(Sequence sequence)
    {
    }

    protected override void EndInstantly()
    {
    }

    protected override void EndHidden()
    {
    }
}
