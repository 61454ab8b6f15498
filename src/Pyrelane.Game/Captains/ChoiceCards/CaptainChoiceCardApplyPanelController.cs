/*
 * Follows the model's selected captain: each new one fills the view and opens the panel, and
 * closing the panel clears the selection again. The apply button hands the model's current figures
 * back to it, which moves the cards, and passes the resulting gains on as card feedback. Two
 * lifecycles divide the subscriptions: one lasts as long as a captain is shown, the other waits
 * for the feedback after the panel has closed. Initialize must run before a selection can open
 * anything.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>
/// Opens for the captain picked for choice cards: how many cards one apply moves and what they bring. Applying moves
/// them, presents them card by card, and afterwards closes the selection once no choice card of the rarity is left or
/// the captain reached its top level.
/// </summary>
public sealed class CaptainChoiceCardApplyPanelController : PanelController<CaptainChoiceCardApplyPanelView>, IInitializable
{
    private readonly ICaptainChoiceCardFeatureModel _model;
    private readonly ICaptainChoiceCardsConfig _settings;
    private readonly ICaptainsConfig _config;
    private readonly ICaptainEffectsVisualResourcesProvider _effects;
    private readonly ICardsReceivedSnapshotFactory _snapshots;
    private readonly IChestCardFeedbackModel _presentation;
    private readonly IOpenChestFeedbackModel _feedback;
    /// <summary>
    /// Holds the subscriptions of the captain on show. It is reset before each new captain and on
    /// closing, so an earlier captain's values cannot write into the view.
    /// </summary>
    private readonly ICustomLifecycle _selected;
    /// <summary>
    /// Kept apart from _selected because the wait for the feedback runs on after the panel has
    /// closed and its captain has been cleared.
    /// </summary>
    private readonly ICustomLifecycle _feedbackLifecycle;

    public CaptainChoiceCardApplyPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICaptainChoiceCardFeatureModel model, ICaptainChoiceCardsConfig settings, ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects,
        ICardsReceivedSnapshotFactory snapshots, IChestCardFeedbackModel presentation, IOpenChestFeedbackModel feedback)
        : base(scope.Resolve<CaptainChoiceCardApplyPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _settings = settings;
        _config = config;
        _effects = effects;
        _snapshots = snapshots;
        _presentation = presentation;
        _feedback = feedback;
        _selected = CustomLifecycle.Create(Disposer);
        _feedbackLifecycle = CustomLifecycle.Create(Disposer);
    }

    public void Initialize() =>
        _model.SelectedCaptain.Subscribe(captain =>
        {
            _selected.Reset();
            captain.IfPresent(Show);
        }).AddTo(Disposer);

    protected override void InitializeView()
    {
        var view = View;
        view.OnPanelClosed.Subscribe(_ =>
        {
            // Clearing the model's captain makes the subscription in Initialize run again with an
            // empty value, which resets but opens nothing. Without the clearing, the model would
            // keep a captain whose panel is gone.
            _selected.Reset();
            _model.SetSelectedCaptain(null);
        }).AddTo(Disposer);
        view.ApplyButton.OnButtonClicked.Subscribe(_ => Apply()).AddTo(Disposer);
    }

    private void Show(ICaptainModel captain)
    {
        var view = View;
        var localization = LocalizationService;
        // The language code is combined only as a trigger. Its value is dropped, and the texts are
        // translated anew whenever the language, the count or the level changes.
        _model.CardsToApply.CombineLatest(captain.Level, localization.CurrentLanguageCode, static (cards, level, _) => (cards, level)).Subscribe(e =>
        {
            view.ApplyButton.LabelText = e.cards.ToString("N0", localization.CurrentCulture);
            // Both conditions are needed: a captain below the top level may have no cards to
            // receive, and one at the top level must not take more.
            view.ApplyButton.Interactable = e.cards >= 1 && e.level < captain.MaxLevel;
            view.CaptainDescription.DescriptionText.Text = captain.IsAtMaxLevel
                ? localization.Translate("MaxLevel")
                : string.Format(localization.CurrentCulture, localization.Translate("CaptainChoiceCardsApplyPanelDescription"), e.cards,
                    captain.Rarity.GetChoiceCardsLocalizedName(localization));
            view.CaptainDescription.RarityText.Text = captain.Rarity.GetLocalizedName(localization);
        }).AddTo(_selected);
        var colors = _config.GetColorByRarity(captain.Rarity);
        var card = view.CaptainCard;
        card.CaptainIcon = _config.GetById(captain.Id).Icon;
        card.SetRarityColor(colors);
        card.SetIsOwned(true, false);
        card.ShowAreaIcon = true;
        card.AreaIcon.Sprite = Icons.Get(_effects.GetMainEffectIcon(captain.Effect));
        card.ShowNameGroup = false;
        card.ShowAmountGroup = false;
        card.ShowEffectGroup = false;
        captain.Level.Subscribe(level => card.LevelText.Text = level.ToString(CultureInfo.InvariantCulture)).AddTo(_selected);
        var description = view.CaptainDescription;
        description.NameText.Text = captain.Name;
        description.SetRarityColor(colors);
        description.EffectIcon.Sprite = Icons.Get(_effects.GetMainEffectIcon(captain.Effect));
        // The progress bar is filled once per showing, unlike the subscribed texts above. A
        // captain at the top level has no next step to measure, so the bar is simply full.
        if (captain.IsAtMaxLevel)
        {
            view.Progress.Label!.Text = localization.Translate("Max");
            view.Progress.Progress = 1;
        }
        else
        {
            long cards = captain.CardsAmount.Value, step = captain.CardsRequiredForNextLevel.Value;
            view.Progress.Label!.Text = string.Create(CultureInfo.InvariantCulture, $"{cards} / {step}");
            // The float cast prevents integer division, which would turn 30 of 40 into 0 and not
            // 0.75. A step of zero gives an empty bar and avoids dividing by zero.
            view.Progress.Progress = step > 0 ? (float)cards / step : 0;
        }

        view.ApplyButton.Icon = Icons.Get(_settings.GetSettings(captain.Rarity).Icon);
        Open();
    }

    private void Apply()
    {
        // A click that arrives once the selection is cleared ends here; the calls below would
        // throw without a captain.
        if (!_model.SelectedCaptain.Value.IsPresent)
            return;
        // Drops a wait left over from an earlier apply, so that at most one is pending.
        _feedbackLifecycle.Reset();
        // The data and the captain must be read before Close, because the panel's closing handler
        // clears the selection that both come from.
        var data = _model.GetCurrentChoiceCardApplicationData();
        var captain = _model.SelectedCaptain.Value.Single();
        Close(false);
        var gains = _model.ApplyChoiceCardsToCaptain(data);
        // The snapshots are created after the cards have moved, one for each gain the model
        // returned.
        _presentation.ShowCardFeedback(new CardsReceivedEvent([.. gains.Select(_snapshots.Create)]));
        var item = _model.GetChoiceCardByRarity(captain.Rarity);
        // Where stands before Take, so a completion that finds cards left and levels to gain does
        // not use up the subscription; it waits for a later one or for the next apply. An amount
        // below 1 counts as none, since only whole cards move. Emptying the rarity also makes the
        // model clear its captain.
        _feedback.OnFeedbackComplete
            .Where(_ => _model.SelectedRarity.Value.IsPresent && (item.Amount.Value < 1 || captain.IsAtMaxLevel))
            .Take(1)
            .Subscribe(_ => _model.SelectedRarity.Value = Optional.Empty<CaptainRarity>())
            .AddTo(_feedbackLifecycle);
    }
}
