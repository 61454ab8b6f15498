/*
 * Keeps one slot's view in step with its model and turns taps into actions. The constructor does
 * all the wiring: it adds a view to the row, binds picture, countdown and price anew for each
 * chest the slot receives, and separately folds the slot's and the queue's streams into one
 * ChestSlotState for the view. Taps read the model directly rather than the shown state.
 * Everything hangs on the disposer passed to the factory, so its disposal ends the bindings and
 * takes the view out of the row.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>
/// One chest slot of the panel: the chest and its state, the countdown and the falling price while it unlocks. A
/// tap on an empty slot says how to win chests, on a finished one opens it and shows its cards, and otherwise opens
/// its confirmation.
/// </summary>
public sealed class FireEmergencyChestSlotController
{
    private FireEmergencyChestSlotController(
        FireEmergencyChestInventoryView inventory, IFireEmergencyChestSlotModel slot, IFireEmergencyChestQueueModel queue, IChestsConfig chests,
        ITextBannerService banners, IFireEmergencyChestSlotConfirmationPanelController confirmation, IEventBus events,
        ILocalizationService localization, IOpenChestFeedbackModel openings, IChestCardFeedbackModel cards, IDisposer disposer)
    {
        // Named by slot index, which tells the row's otherwise alike views apart.
        var view = new FireEmergencyChestSlotView { Name = "ChestSlot" + slot.SlotIndex };
        View = view;
        inventory.AddItem(view);
        // The parent is looked up at disposal, and a view that already has none is left alone.
        disposer.OnDisposal(() => view.Parent?.Remove(view));
        // A lifecycle within the slot's: reset whenever the chest changes, and ended with the
        // disposer.
        var chestBindings = CustomLifecycle.Create(disposer);
        slot.ChestId.Subscribe(id =>
        {
            // Clears the former chest's countdown and price before the next is bound. With an
            // empty id the loop below does not run, so the old picture and texts remain in the
            // view, but SetState hides their whole group for an empty slot.
            chestBindings.Reset();
            foreach (var chestId in id)
            {
                view.ChestImage.Sprite = Art.Icons.Icons.Get(chests.GetClosedSprite(chestId));
                slot.RemainingSeconds.Subscribe(seconds => view.TimerText.Text = PanelText.Duration(seconds)).AddTo(chestBindings);
                slot.SkipUnlockCost.WithLanguage(localization)
                    .Subscribe(cost => view.CostText.Text = localization.Translate("OpenNow") + "\n" + PanelText.Gem + " " + NumberFormatter.MinifyFormat(cost))
                    .AddTo(chestBindings);
            }
        }).AddTo(disposer);
        // Any of the six changing works out the look again; the language is there only so the
        // words are translated anew. For example, a chest that is present, not queued and locked
        // while another runs gives CanBeQueued if canQueue is true and NotReady if it is false.
        // Once nothing runs, the same chest gives CanBeStarted.
        Observable.CombineLatest(slot.UnlockState, queue.IsAnyChestInProgress, slot.ChestId, slot.IsQueued, slot.CanBeQueued, localization.CurrentLanguageCode,
                static (state, anyRunning, id, queued, canQueue, _) => StateOf(id.IsPresent, queued, state, anyRunning, canQueue))
            .Subscribe(state => view.SetState(state, StateText(state, localization)))
            .AddTo(disposer);
        // The order of the tests matters: an empty slot is ruled out first, so the unlock state is
        // consulted only when there is a chest. Locked, queued and unlocking chests all end in the
        // last branch.
        view.OnButtonClicked.Subscribe(_ =>
        {
            if (!slot.ChestId.Value.IsPresent)
                banners.ShowBannerOn(() => localization.Translate("CompleteLevelsGetChestsBanner"), view);
            else if (slot.UnlockState.Value == FireEmergencyChestSlotUnlockState.UnlockFinished)
            {
                // The feedback scope must be open around OpenChest, so that this opening is the
                // one whose cards are shown.
                using (cards.ShowNextOpening(openings))
                    slot.OpenChest();
            }
            else
            {
                // Published before the panel opens, so the event is sent ahead of anything the
                // opening sets off.
                events.Publish(new OpenedChestSlotConfirmation(slot.SlotIndex));
                confirmation.OpenForChestSlot(slot);
            }
        }).AddTo(disposer);
    }

    public FireEmergencyChestSlotView View { get; }

    /// <summary>The slot's look from its chest, its queue flag, its unlock and whether another chest unlocks.</summary>
    public static ChestSlotState StateOf(bool chest, bool queued, FireEmergencyChestSlotUnlockState state, bool anyRunning, bool canQueue) =>
        (chest, queued, state) switch
        {
            (false, _, _) => ChestSlotState.Empty,
            (true, true, _) => ChestSlotState.InQueue,
            (true, false, FireEmergencyChestSlotUnlockState.Locked) when !anyRunning => ChestSlotState.CanBeStarted,
            (true, false, FireEmergencyChestSlotUnlockState.Locked) => canQueue ? ChestSlotState.CanBeQueued : ChestSlotState.NotReady,
            (true, false, FireEmergencyChestSlotUnlockState.Unlocking) => ChestSlotState.InProgress,
            (true, false, FireEmergencyChestSlotUnlockState.UnlockFinished) => ChestSlotState.Done,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "No such unlock state"),
        };

    /// <summary>
    /// Empty and InProgress have no words because the view hides its state label in both: the first
    /// shows only the faint chest, the second the timer and the price.
    /// </summary>
    private static string StateText(ChestSlotState state, ILocalizationService localization) => state switch
    {
        ChestSlotState.Empty or ChestSlotState.InProgress => string.Empty,
        ChestSlotState.NotReady => localization.Translate("ChestSlotLocked"),
        ChestSlotState.CanBeQueued => localization.Translate("ChestSlotQueue"),
        ChestSlotState.CanBeStarted => localization.Translate("ChestSlotStart"),
        ChestSlotState.InQueue => localization.Translate("ChestSlotQueued"),
        ChestSlotState.Done => localization.Translate("ChestSlotOpen"),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "No such slot state"),
    };

    /// <summary>Makes the controller of one slot in the panel's chest row.</summary>
    public sealed class Factory(
        IFireEmergencyChestQueueModel queue, IChestsConfig chests, ITextBannerService banners,
        IFireEmergencyChestSlotConfirmationPanelController confirmation, IEventBus events, ILocalizationService localization,
        IOpenChestFeedbackModel openings, IChestCardFeedbackModel cards)
    {
        /// <summary>
        /// The caller gives what differs per slot, and the factory supplies the shared services.
        /// Creating the controller already adds its view to the row, so the order of calls is the
        /// order of the slots on screen.
        /// </summary>
        public FireEmergencyChestSlotController Create(FireEmergencyChestInventoryView inventory, IFireEmergencyChestSlotModel slot, IDisposer disposer) =>
            new(inventory, slot, queue, chests, banners, confirmation, events, localization, openings, cards, disposer);
    }
}
