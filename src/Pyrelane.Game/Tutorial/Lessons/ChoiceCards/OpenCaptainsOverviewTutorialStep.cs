using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.ChoiceCards;

/// <summary>
/// Lifts the HUD's captains button over the dimming and points at it; once the collection is open it puts the button
/// back, scrolls the collection to its top, where the choice cards are, and completes.
/// </summary>
public sealed class OpenCaptainsOverviewTutorialStep(
    IDisposer disposer, HudView hud, CaptainsHudButtonController button, CaptainCollectionPanelView collection, InterfaceRoot root,
    IOpenedPanelProvider panels, ITutorialArrowModel arrow)
    : PressHudButtonTutorialStep(disposer, hud, root, arrow)
{
    protected override Element Button => button.Button;

    protected override IObservable<Unit> Pressed =>
        panels.ObserveIsPanelOpened<CaptainCollectionPanelView>().Where(static open => open).Select(static _ => Unit.Default);

    protected override void OnPressed() => collection.ScrollToTop();

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenCaptainsOverviewTutorialStep>(scope);
}
