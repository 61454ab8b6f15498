using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Rewards;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>
/// Tells before the fight, not after it, that every chest slot is taken and this fight's chest would be lost, and offers
/// the one step that helps most: open a finished chest, start the most valuable locked one, or open the unlocking one
/// for gems after asking. It follows the slots, so it leaves as soon as a slot is free or the chest would take the place
/// of a cheaper one.
/// </summary>
public sealed class BattleChestNoticeController : IInitializable
{
    private readonly BattleScreenView _view;
    private readonly IFireEmergencyBattleModel _battle;
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly IFireEmergencyBattleRewardStrategy _rewards;
    private readonly ICaptainChestData _chestData;
    private readonly ILocalizationService _localization;
    private readonly ChestSlotSkip _skip;
    private readonly IOpenChestFeedbackModel _openings;
    private readonly IChestCardFeedbackModel _cards;
    private readonly IDisposer _disposer;

    public BattleChestNoticeController(
        BattleScreenView view, IFireEmergencyBattleModel battle, IFireEmergencyFeatureModel feature, IFireEmergencyBattleRewardStrategy rewards,
        ICaptainChestData chestData, ILocalizationService localization, ChestSlotSkip skip, IOpenChestFeedbackModel openings,
        IChestCardFeedbackModel cards, IDisposer disposer)
    {
        _view = view;
        _battle = battle;
        _feature = feature;
        _rewards = rewards;
        _chestData = chestData;
        _localization = localization;
        _skip = skip;
        _openings = openings;
        _cards = cards;
        _disposer = disposer;
        disposer.OnDisposal(() => view.ChestNotice.Visible = false);
    }

    /// <summary>True while the fight's chest would find no slot.</summary>
    public bool ChestWouldBeLost => _rewards.GetRewardChestHandlingOptions(_feature.ChestSlots, _battle.RewardChestId) == RewardedChestHandlingOption.WillBeDiscarded;

    /// <summary>The step the notice offers now, <see cref="BattleChestWayOn.None"/> while it is hidden.</summary>
    public BattleChestWayOn WayOn => !ChestWouldBeLost ? BattleChestWayOn.None
        : Finished is not null ? BattleChestWayOn.Open
        : Unlocking is not null ? BattleChestWayOn.OpenForGems
        : BattleChestWayOn.Start;

    public void Initialize()
    {
        var slots = _feature.ChestSlots;
        // Any slot's chest, state or falling time (by the whole second it shows), and the language, redraw the notice.
        slots.Select(static s => s.ChestId.Select(static _ => 0L))
            .Concat(slots.Select(static s => s.UnlockState.Select(static _ => 0L)))
            .Concat(slots.Select(static s => s.RemainingSeconds.Select(static r => (long)r).DistinctUntilChanged()))
            .Append(_localization.CurrentLanguageCode.Select(static _ => 0L))
            .Merge()
            .Subscribe(_ => Show())
            .AddTo(_disposer);
        _view.ChestNoticeButton.OnButtonClicked.Subscribe(_ => Press()).AddTo(_disposer);
    }

    private IFireEmergencyChestSlotModel? Finished =>
        _feature.ChestSlots.FirstOrDefault(static s => s.ChestId.Value.IsPresent && s.UnlockState.Value == FireEmergencyChestSlotUnlockState.UnlockFinished);

    private IFireEmergencyChestSlotModel? Unlocking =>
        _feature.ChestSlots.FirstOrDefault(static s => s.ChestId.Value.IsPresent && s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking);

    /// <summary>The locked chest worth the most gems, the first in slot order among equals.</summary>
    private IFireEmergencyChestSlotModel? MostValuableLocked =>
        _feature.ChestSlots
            .Where(static s => s.ChestId.Value.IsPresent && s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Locked)
            .OrderByDescending(s => _chestData.GetGemCost(s.ChestId.Value.Single()))
            .FirstOrDefault();

    private void Show()
    {
        var way = WayOn;
        _view.ChestNotice.Visible = way != BattleChestWayOn.None;
        if (way == BattleChestWayOn.None)
            return;
        var text = _localization.Translate("ChestSlotsFullChestLost");
        if (Unlocking is { } running)
            text += " " + string.Format(_localization.CurrentCulture, _localization.Translate("ChestSlotFreesIn"), PanelText.Duration(running.RemainingSeconds.Value));
        _view.ChestNoticeText.Text = text;
        var button = _view.ChestNoticeButton;
        button.Action = way.ToString();
        button.LabelText = way switch
        {
            BattleChestWayOn.Open => _localization.Translate("OpenButton"),
            BattleChestWayOn.Start => _localization.Translate("StartButton"),
            _ => _localization.Translate("OpenNow") + "\n" + PanelText.Gem + " " + NumberFormatter.MinifyFormat(Unlocking!.SkipUnlockCost.Value),
        };
    }

    private void Press()
    {
        if (_battle.IsFinished)
            return;
        switch (WayOn)
        {
            case BattleChestWayOn.Open:
                Open(Finished!);
                break;
            case BattleChestWayOn.Start:
                MostValuableLocked?.StartUnlocking();
                break;
            case BattleChestWayOn.OpenForGems:
                Skip(Unlocking!);
                break;
        }
    }

    // The battle may have begun meanwhile, or the chest finished on its own.
    private void Skip(IFireEmergencyChestSlotModel slot) => _skip.Ask(
        slot,
        () => !_battle.IsFinished && slot.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking,
        () => Open(slot));

    private void Open(IFireEmergencyChestSlotModel slot)
    {
        using (_cards.ShowNextOpening(_openings))
            slot.OpenChest();
    }
}
