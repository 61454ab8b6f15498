using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.ChoiceCards;

/// <summary>
/// Dims the city, lifts the HUD's captains button over the dimming and points at it; once the collection is open it
/// puts the button back, scrolls the collection to its top, where the choice cards are, and completes.
/// </summary>
public sealed class OpenCaptainsOverviewTutorialStep(
    IDisposer disposer, HudView hud, CaptainsHudButtonController button, CaptainCollectionPanelView collection, InterfaceRoot root,
    IOpenedPanelProvider panels, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        hud.ShowTutorialBackgroundOverlay = true;
        var lift = LayerLift.Lift(button.Button, root, UiLayer.BelowTutorial);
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
        panels.ObserveIsPanelOpened<CaptainCollectionPanelView>().Where(static open => open).Take(1).Subscribe(_ =>
        {
            Restore();
            collection.ScrollToTop();
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        arrow.ShowAtUserInterface(button.Button, ArrowSize.Medium);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenCaptainsOverviewTutorialStep>(scope);
}
