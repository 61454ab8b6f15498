/*
 * Picks the chest slot once, at the start, then points at its view and waits for the confirmation
 * with the same slot index.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>Points at the first chest slot that holds a chest and completes when its confirmation opens.</summary>
public sealed class SelectFirstChestSlotTutorialStep(
    IDisposer disposer, IFireEmergencyFeatureModel feature, FireEmergencyPanelView panel, IEventBus events, LessonTarget target,
    IMVPLogger logger) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // The choice stays fixed for the step: if slots 0 and 1 are empty and slot 2 holds a
        // chest, both the arrow and the event filter use slot 2's index.
        if (feature.ChestSlots.FirstOrDefault(static s => s.ChestId.Value.IsPresent) is not { } slot)
        {
            // The lesson makes this step only after finding a chest, so this branch is a fallback;
            // completing lets the lesson go on instead of waiting.
            logger.Error("No slot model has a chest");
            Complete();
            return;
        }

        var pointing = target.Follow(() => panel.ChestSlot(slot.SlotIndex), ArrowSize.Small, Disposer);
        events.OnEvent<OpenedChestSlotConfirmation>().Where(e => e.SlotIndex == slot.SlotIndex).Take(1).Subscribe(_ =>
        {
            target.Stop(pointing);
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, SelectFirstChestSlotTutorialStep>(scope);
}
