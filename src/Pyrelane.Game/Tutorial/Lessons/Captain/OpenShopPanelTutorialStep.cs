using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// Dims the city and lifts the HUD's shop button over the dimming, points at it and completes on its first press; the
/// button opens the shop itself.
/// </summary>
public sealed class OpenShopPanelTutorialStep(IDisposer disposer, HudView hud, InterfaceRoot root, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        hud.ShowTutorialBackgroundOverlay = true;
        var lift = LayerLift.Lift(hud.OpenShopView, root, UiLayer.BelowTutorial);
        var restored = false;

        void Restore()
        {
            if (restored)
                return;
            restored = true;
            hud.ShowTutorialBackgroundOverlay = false;
            lift.Dispose();
        }

        Disposer.OnDisposal(Restore);
        hud.OpenShopView.OnButtonClicked.Subscribe(_ =>
        {
            Restore();
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        arrow.ShowAtUserInterface(hud.TutorialAnchorShop, ArrowSize.Medium);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenShopPanelTutorialStep>(scope);
}
