/*
 * Binds one panel view to whichever chest slot was last asked for. OpenForChestSlot drops the
 * former slot's subscriptions, fills the view from the new slot's streams and opens the panel. A
 * press then reaches Purchase, which reads the slot's state at that moment and starts, queues,
 * skips or opens. The two meet in the remembered slot, which also tells a late answer about gems
 * whether the player is still dealing with the same chest.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>Opens a slot's confirmation over the fire-emergency panel.</summary>
public interface IFireEmergencyChestSlotConfirmationPanelController
{
    void OpenForChestSlot(IFireEmergencyChestSlotModel slot);
}

/// <summary>
/// The slot's one button follows its chest: start while no other chest unlocks, queue behind it while the season
/// allows, else skip for gems (the shop at its gems when they are short), and open once done. Starting keeps the
/// panel open on the falling price; a skip or an opening closes it, opens the chest and shows its cards. When the button comes to do
/// something else (start, then skip for gems) it takes no press for a moment, and a skip asks before the gems go.
/// </summary>
public sealed class FireEmergencyChestSlotConfirmationPanelController
    : PanelController<FireEmergencyChestSlotConfirmationPanelView>, IFireEmergencyChestSlotConfirmationPanelController
{
    private readonly IChestsConfig _chests;
    private readonly ICaptainChestData _chestData;
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly ChestSlotSkip _skip;
    private readonly IOpenChestFeedbackModel _openings;
    private readonly IChestCardFeedbackModel _cards;
    /// <summary>
    /// Holds the subscriptions of the shown slot alone, under the controller's own Disposer.
    /// Resetting it at each opening stops a former slot from writing into the view, which is
    /// reused.
    /// </summary>
    private readonly ICustomLifecycle _slotBindings;
    /// <summary>
    /// Null until the first opening and kept when the panel closes, so it means the slot last
    /// opened, not that the panel is showing.
    /// </summary>
    private IFireEmergencyChestSlotModel? _slot;

    /// <summary>
    /// The view's resolver is handed over as a method, so the base decides when the view is made.
    /// </summary>
    public FireEmergencyChestSlotConfirmationPanelController(
        IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IChestsConfig chests,
        ICaptainChestData chestData, IFireEmergencyFeatureModel feature, ChestSlotSkip skip,
        IOpenChestFeedbackModel openings, IChestCardFeedbackModel cards)
        : base(scope.Resolve<FireEmergencyChestSlotConfirmationPanelView>, openStrategy, dependencies)
    {
        _chests = chests;
        _chestData = chestData;
        _feature = feature;
        _skip = skip;
        _openings = openings;
        _cards = cards;
        _slotBindings = CustomLifecycle.Create(Disposer);
    }

    public void OpenForChestSlot(IFireEmergencyChestSlotModel slot)
    {
        // Must come before the new bindings are added, since they go into the same lifecycle. It
        // also lets the same slot be opened twice in a row without doubled subscriptions.
        _slotBindings.Reset();
        _slot = slot;
        var view = View;
        // The chest id is optional, so the body runs once or not at all. For an empty slot nothing
        // is bound and the texts are left as they were, though the panel still opens.
        foreach (var chestId in slot.ChestId.Value)
        {
            var settings = _chests.GetChestSettings(chestId);
            view.ChestImage.Sprite = Art.Icons.Icons.Get(settings.Icon);
            // Read once for this binding and captured by the handler below; opening the slot again
            // reads it anew.
            var otherUnlocking = OtherUnlocking(slot);
            LocalizationService.CurrentLanguageCode.Subscribe(_ =>
            {
                view.ChestName.Text = settings.LongName(LocalizationService);
                view.TotalAmountText.Text = LocalizationService.Translate("ChestSlotTotalCards") + " " + _chestData.GetPartsInChest(chestId);
            }).AddTo(_slotBindings);
            // The language is combined only to write the label again when it changes; its value is
            // dropped. CanBeQueued is not one of the combined streams: it is read whenever one of
            // them fires.
            slot.UnlockState.CombineLatest(slot.SkipUnlockCost, LocalizationService.CurrentLanguageCode, (state, cost, _) => (state, cost))
                .Subscribe(e =>
                {
                    view.PurchaseButton.LabelText = ButtonText(e.state, e.cost, otherUnlocking, slot.CanBeQueued.Value);
                    view.PurchaseButton.Action = ButtonAction(e.state, otherUnlocking, slot.CanBeQueued.Value);
                })
                .AddTo(_slotBindings);
            // A locked chest shows its full unlock time, an unlocking one what is left, and a
            // finished one a word instead of a clock. The cast to long drops fractions, so 59.9
            // seconds left counts as 59.
            slot.UnlockState.CombineLatest(slot.RemainingSeconds, LocalizationService.CurrentLanguageCode, (state, left, _) => (state, left))
                .Subscribe(e => view.UnlockTime.Text = e.state switch
                {
                    FireEmergencyChestSlotUnlockState.UnlockFinished => LocalizationService.Translate("TimerDone"),
                    FireEmergencyChestSlotUnlockState.Unlocking => InLineSprite.Get(InlineSpriteTag.Clock, 0) + " " + TimeFormatter.ConvertTimeToLongString((long)e.left),
                    _ => InLineSprite.Get(InlineSpriteTag.Clock, 0) + " " + TimeFormatter.ConvertTimeToLongString((long)slot.UnlockTimeInSeconds),
                })
                .AddTo(_slotBindings);
        }

        Open();
    }

    /// <summary>
    /// Subscribed on the controller's Disposer, not on the slot's bindings, so the press outlives
    /// each reset. Purchase finds the slot through the field for the same reason.
    /// </summary>
    protected override void InitializeView() =>
        View.PurchaseButton.OnButtonClicked.Subscribe(_ => Purchase()).AddTo(Disposer);

    /// <summary>
    /// The arms are tried in order, so a locked chest with nothing else unlocking offers the start
    /// even if it could be queued. With another unlocking and no queueing allowed it falls to the
    /// last Locked arm and shows the gem price. ButtonAction has to keep the same order, as it
    /// names what this label offers.
    /// </summary>
    private string ButtonText(FireEmergencyChestSlotUnlockState state, double cost, bool otherUnlocking, bool canQueue)
    {
        var price = PanelText.Gem + " " + NumberFormatter.MinifyFormat(cost);
        return state switch
        {
            FireEmergencyChestSlotUnlockState.UnlockFinished => LocalizationService.Translate("OpenButton"),
            FireEmergencyChestSlotUnlockState.Unlocking => LocalizationService.Translate("OpenButton") + "\n" + price,
            FireEmergencyChestSlotUnlockState.Locked when !otherUnlocking => LocalizationService.Translate("StartButton"),
            FireEmergencyChestSlotUnlockState.Locked when canQueue => LocalizationService.Translate("FireEmergencyChestSlotQueue"),
            FireEmergencyChestSlotUnlockState.Locked => LocalizationService.Translate("OpenButton") + "\n" + price,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "No such unlock state"),
        };
    }

    /// <summary>What a press does now: the skip's falling price is one action, so it holds only when it begins.</summary>
    private static string ButtonAction(FireEmergencyChestSlotUnlockState state, bool otherUnlocking, bool canQueue) => state switch
    {
        FireEmergencyChestSlotUnlockState.UnlockFinished => "open",
        FireEmergencyChestSlotUnlockState.Locked when !otherUnlocking => "start",
        FireEmergencyChestSlotUnlockState.Locked when canQueue => "queue",
        _ => "skip",
    };

    /// <summary>
    /// The slot itself is left out, so its own unlocking does not count, and slots without a chest
    /// are passed over whatever their state says.
    /// </summary>
    private bool OtherUnlocking(IFireEmergencyChestSlotModel slot) =>
        _feature.ChestSlots.Any(s => s != slot && s.ChestId.Value.IsPresent && s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking);

    private void Purchase()
    {
        // No slot has been opened yet, so there is nothing to act on.
        if (_slot is not { } slot)
            return;
        switch (slot.UnlockState.Value)
        {
            case FireEmergencyChestSlotUnlockState.UnlockFinished:
                Close(false);
                OpenChest(slot);
                break;
            case FireEmergencyChestSlotUnlockState.Unlocking:
                Skip(slot);
                break;
            // The guarded case must stand before the plain Locked one, which takes what is left: a
            // locked chest with no other unlocking.
            case FireEmergencyChestSlotUnlockState.Locked when OtherUnlocking(slot):
                if (slot.CanBeQueued.Value)
                {
                    slot.EnqueueChest();
                    // Opening the slot again binds it afresh, so the label is worked out from the
                    // slot as it stands after queueing.
                    OpenForChestSlot(slot);
                }
                else
                {
                    Skip(slot);
                }

                break;
            case FireEmergencyChestSlotUnlockState.Locked:
                // The panel needs no reopening here: the bindings follow UnlockState, so label,
                // action and time change once the slot reports that it is unlocking.
                slot.StartUnlocking();
                break;
        }
    }

    // The panel may show another slot meanwhile, or the chest have finished on its own.
    private void Skip(IFireEmergencyChestSlotModel slot) => _skip.Ask(
        slot,
        () => _slot == slot && slot.UnlockState.Value != FireEmergencyChestSlotUnlockState.UnlockFinished,
        () =>
        {
            // Reached only after ChestSlotSkip has called SkipUnlock. When the gems are short it
            // opens the shop instead and runs neither callback, so the panel is not closed from
            // here.
            Close(false);
            OpenChest(slot);
        });

    private void OpenChest(IFireEmergencyChestSlotModel slot)
    {
        // ShowNextOpening has to be in force before OpenChest runs, and the using block ends it
        // afterwards, even if the opening throws.
        using (_cards.ShowNextOpening(_openings))
            slot.OpenChest();
    }
}
