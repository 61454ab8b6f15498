using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventBoosts;

/// <summary>
/// Dims the town and lifts the HUD's event-shop button and the boost bubble over the dimming, points at the button and,
/// once the event shop is open by either way, puts both back and scrolls the shop to its boosts.
/// </summary>
public sealed class OpenBoostsShopTutorialStep(
    IDisposer disposer, HudView hud, InterfaceRoot root, IOpenedPanelProvider panels, IShopModel<EventShopPanelView> shop,
    ITutorialArrowModel arrow, IDispatcher dispatcher)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        hud.ShowTutorialBackgroundOverlay = true;
        var bubble = hud.ActiveBoostBubbleView;
        var bubbleLayer = bubble.SortingLayerId;
        bubble.SortingLayerId = UiLayer.BelowTutorial;
        var lift = LayerLift.Lift(hud.OpenEventShopView, root, UiLayer.BelowTutorial);
        var restored = false;

        void Restore()
        {
            if (restored)
                return;
            restored = true;
            hud.ShowTutorialBackgroundOverlay = false;
            bubble.SortingLayerId = bubbleLayer;
            lift.Dispose();
        }

        Disposer.OnDisposal(Restore);
        panels.ObserveIsPanelOpened<EventShopPanelView>().Where(static open => open).Take(1)
            .SelectMany(_ => dispatcher.EveryUpdate.Take(1))
            .Subscribe(_ =>
            {
                Restore();
                shop.OpenAt(ShopSection.Boosts);
                arrow.HideArrows();
                Complete();
            }).AddTo(Disposer);
        arrow.ShowAtUserInterface(hud.TutorialAnchorEventShop, ArrowSize.Medium);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenBoostsShopTutorialStep>(scope);
}
