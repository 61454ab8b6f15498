using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.CatRescue.Panel;

/// <summary>Shows the HUD's cat-rescue button while the rescue asks for it; a press opens the panel.</summary>
public sealed class CatRescueButtonController
{
    public CatRescueButtonController(CatRescueButtonView view, ICatRescueModel model, IOpenPanelService panels, IDisposer disposer)
    {
        model.ShowBubble.Subscribe(shown => view.Visible = shown).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => panels.OpenPanel<CatRescuePanelView>()).AddTo(disposer);
        disposer.OnDisposal(() => view.Visible = false);
    }
}
