using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// Lifts the HUD's shop button over the dimming, points at the HUD's shop anchor and completes on the button's first
/// press; the button opens the shop itself.
/// </summary>
public sealed class OpenShopPanelTutorialStep(IDisposer disposer, HudView hud, InterfaceRoot root, ITutorialArrowModel arrow)
    : PressHudButtonTutorialStep(disposer, hud, root, arrow)
{
    protected override Element Button => Hud.OpenShopView;

    protected override Element Anchor => Hud.TutorialAnchorShop;

    protected override IObservable<Unit> Pressed => Hud.OpenShopView.OnButtonClicked.Select(static _ => Unit.Default);

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenShopPanelTutorialStep>(scope);
}
