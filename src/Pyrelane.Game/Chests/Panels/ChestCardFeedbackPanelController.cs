/*
 * Walks through the snapshots of one opening, one card per step, and reports the end to the
 * open-chest model. Initialize has to run first, since it connects the trigger to Present. Present
 * fills the list and rewinds the index, ShowNextCard advances it and starts a reveal, and
 * HandleCloseButton picks between skipping, advancing and finishing. What belongs to the current
 * card, its language subscription and its tween, hangs on one lifecycle that is reset between
 * cards.
 */
using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Reveal;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>
/// Presents an opening card by card. Each card is revealed with its level steps; a tap during the reveal skips to its
/// end, the next tap shows the next card, the last one closes the panel, and every close completes the feedback once.
/// An opening without cards opens nothing and completes at once.
/// </summary>
public sealed class ChestCardFeedbackPanelController : PanelController<ChestCardFeedbackPanelView>, IInitializable
{
    private readonly IChestCardFeedbackModel _trigger;
    private readonly IOpenChestFeedbackModel _feedback;
    private readonly ICaptainModelPool _captains;
    private readonly ICaptainsConfig _config;
    private readonly ICaptainEffectsVisualResourcesProvider _effects;
    private readonly CardAnimationSteps _steps;
    private readonly CardsFeedbackAnimationConfig _animation;
    private readonly TweenRunner _tweens;
    private readonly ICustomLifecycle _card;
    private readonly List<CardsReceivedSnapshot> _snapshots = [];
    /// <summary>
    /// Index of the next snapshot to show. It is raised before the card is filled in, so during a
    /// card it equals that card's number counted from 1.
    /// </summary>
    private int _next;
    private Sequence? _running;
    /// <summary>
    /// Jumps the current reveal to its end; set with each card and cleared together with _running
    /// when the card's lifecycle is reset.
    /// </summary>
    private Action? _skip;

    public ChestCardFeedbackPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IChestCardFeedbackModel trigger, IOpenChestFeedbackModel feedback, ICaptainModelPool captains, ICaptainsConfig config,
        ICaptainEffectsVisualResourcesProvider effects, CardAnimationSteps steps, CardsFeedbackAnimationConfig animation, TweenRunner tweens)
        : base(scope.Resolve<ChestCardFeedbackPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _trigger = trigger;
        _feedback = feedback;
        _captains = captains;
        _config = config;
        _effects = effects;
        _steps = steps;
        _animation = animation;
        _tweens = tweens;
        _card = CustomLifecycle.Create(Disposer);
    }

    /// <summary>The card being shown, from 1; 0 while closed.</summary>
    public int CurrentCard => _snapshots.Count == 0 ? 0 : _next;

    /// <summary>Whether the card's reveal is still playing.</summary>
    public bool IsRevealing => _running is { IsActive: true };

    public void Initialize() => _trigger.TriggerFeedback.Subscribe(Present).AddTo(Disposer);

    protected override void InitializeView()
    {
    }

    protected override void HandleCloseButton()
    {
        // The reveal is checked first, so a tap during it never loses a card. Two cards take four
        // taps if both reveals are skipped, and two if both are left to play out.
        if (IsRevealing)
            _skip?.Invoke();
        else if (_next < _snapshots.Count)
            ShowNextCard();
        else
            Finish();
    }

    private void Present(CardsReceivedEvent received)
    {
        _snapshots.Clear();
        _snapshots.AddRange(received.CardsReceived);
        _next = 0;
        if (_snapshots.Count == 0)
        {
            // Completion is raised inside the call that triggered the presentation, so whoever
            // waits for it must have subscribed beforehand.
            _feedback.CompleteFeedback();
            return;
        }

        Open();
        ShowNextCard();
    }

    private void ShowNextCard()
    {
        // Must come before the new card is set up: the reset runs the previous card's disposal,
        // which clears _running and _skip and would otherwise wipe the new values.
        _card.Reset();
        // Reads the snapshot, then raises the index: with three cards the first pass takes index 0
        // and the counter below shows 1/3.
        var snapshot = _snapshots[_next++];
        var view = View;
        var reveal = view.Animation;
        view.CounterText.Text = string.Create(CultureInfo.InvariantCulture, $"{_next}/{_snapshots.Count}");
        var captain = _captains.GetCaptain(snapshot.Gains.Identifier);
        var colors = _config.GetColorByRarity(captain.Rarity);
        var card = view.CardView;
        card.ShowAreaIcon = true;
        // The card's own name and effect groups stay hidden, as the description view filled in
        // below carries both.
        card.ShowNameGroup = false;
        card.ShowEffectGroup = false;
        card.ShowAmountGroup = true;
        card.CaptainIcon = _config.GetById(captain.Id).Icon;
        card.AreaIcon.Sprite = Icons.Get(_effects.GetMainEffectIcon(captain.Effect));
        card.SetRarityColor(colors);
        card.SetIsOwned(true, false);
        // Badge and its pop both follow the snapshot: a captain met twice in one batch is new only at its first card.
        var isNew = snapshot.IsNewCard;
        view.NewBadge.Visible = isNew;
        view.GainedText.Text = captain.Rarity.ToInlineSprite() + " +" + snapshot.Gains.AmountParts.ToString(CultureInfo.InvariantCulture);
        var description = view.DescriptionView;
        description.SetRarityColor(colors);
        description.EffectIcon.Sprite = Icons.Get(_effects.GetMainEffectIcon(captain.Effect));
        view.BattleStatDescriptionView.SetRarityColor(colors);
        // Translated texts are set inside the subscription so that a language change rewrites the
        // card on show. It ends with the card; left alive, it would write this captain's name over
        // a later one.
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.NewBadgeText.Text = LocalizationService.Translate("CardFeedback.New");
            reveal.MaxText = LocalizationService.Translate("Max").ToUpper(LocalizationService.CurrentCulture);
            description.NameText.Text = captain.Name;
            description.RarityText.Text = captain.Rarity.GetLocalizedName(LocalizationService);
            CaptainBattleStats.FillNames(view.BattleStatDescriptionView, LocalizationService);
        }).AddTo(_card);
        // Level and total come from the snapshot, not from the live captain, who may have gained
        // more cards since a deferred opening.
        var data = _steps.GetAnimationData(captain, snapshot.Level, snapshot.TotalOwnedCardsAmount, snapshot.Gains.AmountParts);
        var running = reveal.PlayCardTween(_tweens, _animation, captain.Rarity, isNew, data);
        _running = running;
        // Captures this card's own tween and data: the tween is completed first, then the view is
        // put into its final state from the same data the reveal was built on.
        _skip = () =>
        {
            running.Kill(complete: true);
            reveal.SkipAnimation(data);
        };
        // Runs when the next card starts or the panel finishes; the tween is stopped here without
        // being asked to complete.
        _card.OnDisposal(() =>
        {
            running.Kill();
            _running = null;
            _skip = null;
        });
    }

    private void Finish()
    {
        Close(false);
        // The list is emptied before completion is raised, so a listener already sees CurrentCard
        // as 0.
        _snapshots.Clear();
        _next = 0;
        _feedback.CompleteFeedback();
        _card.Reset();
    }
}
