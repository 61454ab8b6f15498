using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>
/// Dims the screen behind the statistics bubble and points at it; the bubble stands just under the lesson's cover,
/// so the arrow's hole lets the press through. Completes when it is pressed.
/// </summary>
public sealed class SelectStatisticsBubbleTutorialStep(
    IDisposer disposer, HudView hud, StatisticsBubbleView bubble, ITutorialAnchors anchors, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        hud.ShowTutorialBackgroundOverlay = true;
        var layer = bubble.SortingLayerId;
        bubble.SortingLayerId = UiLayer.BelowTutorial;
        var restored = false;

        void Restore()
        {
            if (restored)
                return;
            restored = true;
            hud.ShowTutorialBackgroundOverlay = false;
            bubble.SortingLayerId = layer;
        }

        Disposer.OnDisposal(Restore);
        AnchorArrow.Follow(anchors, StatisticsBubbleController.TutorialAnchorName, ArrowSize.Medium, arrow, Disposer, _ =>
        {
            Restore();
            arrow.HideArrows();
            Complete();
        });
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, SelectStatisticsBubbleTutorialStep>(scope);
}
