/*
 * Turns the closing of the shop panel into the end of a lesson step, with an arrow at the close
 * button until then. The step only listens; it never closes the shop itself.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>Points at the shop's close button and completes once the shop has closed.</summary>
public sealed class CloseShopPanelTutorialStep(IDisposer disposer, ShopPanelView shop, IPanelManagementService panels, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // Closings of other panel types are filtered out and leave the arrow up; Take(1) lets only
        // the first shop closing complete the step.
        panels.PanelClosed.Where(static type => type == typeof(ShopPanelView)).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        arrow.ShowAtUserInterface(shop.CloseButton, ArrowSize.Small);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, CloseShopPanelTutorialStep>(scope);
}
