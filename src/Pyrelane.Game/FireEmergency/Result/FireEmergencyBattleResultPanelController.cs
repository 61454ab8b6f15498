/*
 * Waits for the battle's report, fills the panel for its result and then opens it. Display picks
 * the layout: Texts writes the wording of a defeat or an expired battle, while Victory adds the
 * reward lines and the open-now purchase. Subscriptions made for one report live in _display,
 * which is reset before the next, whereas the fixed buttons are wired once in InitializeView.
 * HandleCloseButton and Retry both leave through a fade and share the _leaving flag, so only the
 * first of them takes effect. A paid opening ends in HandleCloseButton too.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Rewards;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.SeasonPass.Rewards;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Transitions;
using Pyrelane.Game.Shop;
using Pyrelane.Game.Shop.Confirmation;

namespace Pyrelane.Game.FireEmergency.Result;

/// <summary>
/// Opens 1.5 s after a battle ends over its scene. Every way out (continue, back, the close button, the back key)
/// hands the won chest to the slots first and then leaves the battle behind a fade; open-now pays and opens the
/// chest, shows its cards and leaves once they are shown, or takes a player short of gems to the shop's gems with
/// the chest still won; retry fights the same level again in a new battle.
/// </summary>
public sealed class FireEmergencyBattleResultPanelController : PanelController<FireEmergencyBattleResultPanelView>, IInitializable
{
    public static readonly TimeSpan Delay = TimeSpan.FromSeconds(1.5);

    private readonly IFireEmergencyBattleModel _battle;
    private readonly IScreenTransitionService _transitions;
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly ISeasonPassStateProvider _season;
    private readonly ISeasonPassData _seasonData;
    private readonly ISeasonPointsRewardItemFactory _seasonPoints;
    private readonly IChestsConfig _chests;
    /// <summary>
    /// Times the delay before the panel, so the wait follows this scheduler's clock.
    /// </summary>
    private readonly IScheduler _scheduler;
    private readonly IOpenChestFeedbackModel _openings;
    private readonly IChestCardFeedbackModel _cards;
    private readonly IShopRoute _shop;
    /// <summary>
    /// Holds what belongs to the report on show, such as language subscriptions and the open-now
    /// handler, apart from the controller-long Disposer.
    /// </summary>
    private readonly ICustomLifecycle _display;
    /// <summary>
    /// Set when a way out begins and not cleared in this class, so further presses during the fade
    /// are ignored.
    /// </summary>
    private bool _leaving;

    /// <summary>The question before the chest is opened for gems; a scope without the shop opens it at once.</summary>
    [Inject(Optional = true)]
    public IGenericPurchaseConfirmationModel? GemSpends { get; set; }

    /// <summary>
    /// Used only together with GemSpends: if either is missing, the chest is opened without a
    /// question.
    /// </summary>
    [Inject(Optional = true)]
    public IPremiumCurrencyModel? Gems { get; set; }

    public FireEmergencyBattleResultPanelController(
        IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies, IFireEmergencyBattleModel battle,
        IScreenTransitionService transitions, IFireEmergencyFeatureModel feature, ISeasonPassStateProvider season, ISeasonPassData seasonData,
        ISeasonPointsRewardItemFactory seasonPoints, IChestsConfig chests, IScheduler scheduler, IOpenChestFeedbackModel openings,
        IChestCardFeedbackModel cards, IShopRoute shop)
        : base(scope.Resolve<FireEmergencyBattleResultPanelView>, openStrategy, dependencies)
    {
        _battle = battle;
        _transitions = transitions;
        _feature = feature;
        _season = season;
        _seasonData = seasonData;
        _seasonPoints = seasonPoints;
        _chests = chests;
        _scheduler = scheduler;
        _openings = openings;
        _cards = cards;
        _shop = shop;
        _display = CustomLifecycle.Create(Disposer);
    }

    /// <summary>
    /// A battle that finishes at 10.0 s on the scheduler's clock is displayed at 11.5 s; disposing
    /// the controller in between cancels the display.
    /// </summary>
    public void Initialize() =>
        _battle.OnBattleFinished.Delay(Delay, _scheduler).Subscribe(Display).AddTo(Disposer);

    protected override void InitializeView()
    {
        View.ContinueButton.OnButtonClicked.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
        View.BackButton.OnButtonClicked.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
        View.RetryButton.OnButtonClicked.Subscribe(_ => Retry()).AddTo(Disposer);
    }

    /// <summary>
    /// Continue and back are wired to this same method, so a change here affects them as well as
    /// the panel's own closing.
    /// </summary>
    protected override void HandleCloseButton()
    {
        if (_leaving)
            return;
        // The call does not depend on the result, so it is also reached after a defeat, an expired
        // battle, or a chest that OpenNow has already opened.
        _feature.HandOutRewardChest();
        _leaving = true;
        // The battle is left by the transition's callback, not at the press.
        _transitions.FadeOutFadeIn(_feature.LeaveBattleContext);
    }

    /// <summary>
    /// Unlike HandleCloseButton, this hands out no chest before leaving.
    /// </summary>
    private void Retry()
    {
        if (_leaving)
            return;
        _leaving = true;
        // Read before the fade, because the callback leaves this battle before it needs the level
        // for the next one.
        var level = _battle.Level;
        _transitions.FadeOutFadeIn(() =>
        {
            // The old context has to be left before the new one is created; the other way round,
            // leaving would act on the new battle.
            _feature.LeaveBattleContext();
            _feature.CreateBattleContext(level);
        });
    }

    private void Display(IBattleReport report)
    {
        // Drops the previous report's subscriptions first, otherwise an old language handler could
        // overwrite the new texts and an old open-now handler would answer the same button.
        _display.Reset();
        var view = View;
        // Detail lines are added per result, so those of an earlier report must go first.
        view.DetailItems.Clear();
        view.IsSuccess(report.Result == BattleResultType.Victory);
        // Notices start hidden for each result; only Victory turns them on, when the chest slots
        // call for a warning.
        view.HasNotices(false);
        switch (report.Result)
        {
            case BattleResultType.Expired:
                view.CharacterImage.Sprite = Icons.Get(IconName.ChiefDowncast);
                view.DetailsGroup.Visible = false;
                // An expired battle offers neither details nor a retry, so the way on is back to
                // the panel's closing path.
                view.RetryButton.Visible = false;
                Texts("MissionExpired", "MissionExpiredDescription", null);
                break;
            case BattleResultType.Defeat:
                view.CharacterImage.Sprite = Icons.Get(IconName.ChiefDowncast);
                view.DetailsGroup.Visible = true;
                view.RetryButton.Visible = true;
                var improve = view.AddDetailItem(IconName.LevelUp, string.Empty);
                var stronger = view.AddDetailItem(IconName.CardsEpic, string.Empty);
                // The lines are created once with empty text and named here, so a language change
                // renames them without adding more.
                LocalizationService.CurrentLanguageCode.Subscribe(_ =>
                {
                    Name(improve).Text = LocalizationService.Translate("ImproveCaptains");
                    Name(stronger).Text = LocalizationService.Translate("AcquireStrongerCaptains");
                }).AddTo(_display);
                Texts("MissionFailed", "MissionFailedDescription", "IncreaseChanceHeader");
                break;
            case BattleResultType.Victory:
                Victory(report);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(report), report.Result, "No such battle result");
        }

        // Reached only after a known result has filled the view; an unknown one throws before
        // anything opens.
        Open();
    }

    /// <summary>
    /// Called from Display after the reset, so what it adds to _display lasts exactly as long as
    /// this victory is shown.
    /// </summary>
    private void Victory(IBattleReport report)
    {
        var view = View;
        // The medal is shown only on its own line, for the day's last level: every win gets the glad chief.
        view.CharacterImage.Sprite = Icons.Get(IconName.ChiefGlad);
        view.DetailsGroup.Visible = true;
        var chestLine = view.AddDetailItem(_chests.GetClosedSprite(_battle.RewardChestId), string.Empty);
        // A victory must come with a reward chest still present when the delay has passed. The
        // value is kept for the cost, name and slot handling shown below, and its absence is
        // treated as a broken state.
        var chest = _feature.LastBattleRewardChest.Match(static c => c, static () => throw new InvalidOperationException("LastBattleRewardChest has Empty value"));
        view.OpenNowButton.OnButtonClicked.Subscribe(_ =>
        {
            if (_leaving)
                return;
            if (GemSpends is not { } gemSpends || Gems is not { } gems)
            {
                OpenNow();
                return;
            }

            // The price does not change while shown, but CanBuy takes a reactive value, so it is
            // wrapped in one that lives as long as this display.
            var canPay = gems.CanBuy(new ReactiveProperty<double>(chest.SkipUnlockCost).AddTo(_display), _display);
            gemSpends.ConfirmGemSpend(new GenericPurchaseConfirmationDto(
                    _chests.GetClosedSprite(_battle.RewardChestId), LocalizationService.Translate("OpenChestNowQuestion"), chest.SkipUnlockCost, canPay))
                .Then(_ =>
                {
                    // The answer can come after the player has already left by another button, so
                    // the flag is checked again before gems are spent. Declining does nothing and
                    // leaves the chest and the panel as they were.
                    if (!_leaving)
                        OpenNow();
                }, static _ => { });
        }).AddTo(_display);
        // A null line means the reward was not earned; the language handler below tests for it
        // before writing a name.
        var medalLine = report.ReceivedMedal ? view.AddDetailItem(IconName.Medal, string.Empty) : null;
        // The season's state is read once per display, so the line's presence is settled here and
        // only its text is renewed later.
        var seasonLine = _season.SeasonState.Value == SeasonPassState.Active ? view.AddDetailItem(IconName.SeasonPoints, string.Empty) : null;
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            Name(chestLine).Text = _chests.GetName(chest.RewardedChestId);
            view.HeaderText.Text = LocalizationService.Translate("MissionSuccess");
            view.DescriptionText.Text = LocalizationService.Translate("MissionSuccessDescription");
            view.DetailsHeaderText.Text = LocalizationService.Translate("RewardsHeader");
            view.ContinueButton.LabelText = LocalizationService.Translate("Continue");
            // The gem button says what its gems buy: the won chest opened at once.
            view.OpenNowButton.LabelText = LocalizationService.Translate("OpenNow") + " " + PanelText.Gem
                + NumberFormatter.FormatPremiumCurrency(chest.SkipUnlockCost);
            // A free slot, or no handling needed, gives no warning. A full row, where the chest
            // would replace another or be discarded, gives one.
            var warned = chest.HandlingOption switch
            {
                RewardedChestHandlingOption.None or RewardedChestHandlingOption.CanUseFreeSlot => false,
                RewardedChestHandlingOption.CanReplaceOccupiedSlot or RewardedChestHandlingOption.WillBeDiscarded => true,
                _ => throw new ArgumentOutOfRangeException(nameof(report), chest.HandlingOption, "No such chest handling"),
            };
            view.HasNotices(warned);
            if (warned)
            {
                // The header was assigned afresh earlier in this same handler, so the star is
                // appended once per language change and never piles up.
                view.DetailsHeaderText.Text += PanelText.Colored("*", Art.Kit.KitButton.SwatchOf(Art.Kit.ButtonLook.Danger).Face);
                view.WarningText.Text = PanelText.Colored("* " + LocalizationService.Translate("ChestInventoryFullKeepHigherRarityChest"), Art.Kit.KitButton.SwatchOf(Art.Kit.ButtonLook.Danger).Face);
            }

            if (medalLine is not null)
                Name(medalLine).Text = LocalizationService.Translate("FireEmergencyMedalName");
            // The count comes from the battle's level through a reward item, which lets the shared
            // season-pass wording format it.
            if (seasonLine is not null)
                Name(seasonLine).Text = SeasonPassRewardCount.Of([_seasonPoints.Create(_seasonData.GetSeasonPointsForFireEmergency(_battle.Level))], LocalizationService);
        }).AddTo(_display);
    }

    /// <summary>Opens the won chest for gems and leaves once its cards are shown; short of gems, the shop opens at its gems.</summary>
    private void OpenNow()
    {
        // A press or a confirmed purchase that arrives when no chest is left ends here, before any
        // opening is tried.
        if (!_feature.LastBattleRewardChest.IsPresent)
            return;
        bool opened;
        // The card display is claimed just for this opening: the handle is released when the block
        // ends, so the opening call has to stay inside it.
        using (_cards.ShowNextOpening(_openings))
            opened = _feature.OpenRewardChestNow();
        // A failed opening leads to the shop and leaves _leaving unset, so the player can come
        // back to this panel and try again or close it.
        if (!opened)
        {
            _shop.OpenAtGems();
            return;
        }

        // Leaving waits for the cards, and Take(1) lets one finished showing trigger it once. If
        // the player has closed the panel meanwhile, the guard in HandleCloseButton ignores this
        // call.
        _openings.OnFeedbackComplete.Take(1).Subscribe(_ => HandleCloseButton()).AddTo(_display);
    }

    /// <summary>
    /// Keeps the terms rather than the translated texts, so a language change while the panel is
    /// open rewrites them. It must run after _display is reset, since its subscription is held
    /// there.
    /// </summary>
    private void Texts(string header, string description, string? details)
    {
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            View.HeaderText.Text = LocalizationService.Translate(header);
            View.DescriptionText.Text = LocalizationService.Translate(description);
            View.BackButton.LabelText = LocalizationService.Translate("BattleBack");
            View.RetryButton.LabelText = LocalizationService.Translate("Retry");
            // Null stands for a result without a details header, as with an expired battle, whose
            // details group is hidden.
            if (details is not null)
                View.DetailsHeaderText.Text = LocalizationService.Translate(details);
        }).AddTo(_display);
    }

    /// <summary>
    /// Finds the text of a detail line; Single throws if the item has no direct Label child or more
    /// than one.
    /// </summary>
    private static Engine.Interface.Elements.Label Name(Engine.Interface.Element item) => item.Children.OfType<Engine.Interface.Elements.Label>().Single();
}
