using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>
/// Points at the chest confirmation's purchase button, through both of its presses (start the unlock, then skip it
/// with the gems given), and at the yes of the question the skip asks before its gems go. Once the chest opens the blocker steps aside so that the player can click through its cards,
/// and the step completes, blocking again, when they have all been shown.
/// </summary>
public sealed class OpenChestImmediatelyTutorialStep(
    IDisposer disposer, FireEmergencyChestSlotConfirmationPanelView confirmation, Shop.Confirmation.GenericPurchaseConfirmationView question,
    IEventBus events, IOpenChestFeedbackModel feedback, ITutorialInputBlockerModel blocker, LessonTarget target) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var pointing = target.Follow(
            () => question.IsShown ? question.ConfirmButtonAnchor : confirmation.TutorialAnchorPurchase, ArrowSize.Small, Disposer);
        events.OnEvent<OpenedChest>().Take(1).Subscribe(_ =>
        {
            target.Stop(pointing);
            blocker.Interrupt();
            Disposer.OnDisposal(blocker.Resume);
            feedback.OnFeedbackComplete.Take(1).Subscribe(_ =>
            {
                blocker.Resume();
                Complete();
            }).AddTo(Disposer);
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenChestImmediatelyTutorialStep>(scope);
}
