using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// Points at the chest confirmation's open button. Once it is pressed the lesson gives way, so that the player can tap
/// the opening and the cards along, and takes the game back when the last card has been put away.
/// </summary>
public sealed class ConfirmOpenTutorialChestTutorialStep(
    IDisposer disposer, ChestConfirmationPanelView confirmation, IOpenChestFeedbackModel feedback, ITutorialInputBlockerModel blocker,
    ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var interrupted = false;
        Disposer.OnDisposal(() =>
        {
            if (interrupted)
                blocker.Resume();
        });
        confirmation.PurchaseButton.OnButtonClicked.Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            interrupted = true;
            blocker.Interrupt();
            feedback.OnFeedbackComplete.Take(1).Subscribe(_ =>
            {
                interrupted = false;
                blocker.Resume();
                Complete();
            }).AddTo(Disposer);
        }).AddTo(Disposer);
        arrow.ShowAtUserInterface(confirmation.TutorialAnchorPurchaseButton, ArrowSize.Large);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, ConfirmOpenTutorialChestTutorialStep>(scope);
}
