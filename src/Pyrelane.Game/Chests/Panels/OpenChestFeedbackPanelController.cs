/*
 * Puts a chest animation in front of the card-by-card presentation. Initialize connects the
 * feedback model's deferred openings to OpenFor, which stores the snapshots, fills the view and
 * starts the animation. Both a tap and the animation's card moment lead to ShowCards, which closes
 * this panel and passes the stored snapshots to the card model. Completion is not raised here but
 * left to the card presentation.
 */
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>
/// Opens a held-back chest before its cards: the chest wiggles, its lid springs open with a sound, and after the burst
/// the cards follow; a tap goes straight to the cards. An opening without cards skips the chest and ends at once.
/// </summary>
public sealed class OpenChestFeedbackPanelController : PanelController<OpenChestFeedbackPanelView>, IInitializable
{
    private readonly IOpenChestFeedbackModel _feedback;
    private readonly IChestCardFeedbackModel _cards;
    private readonly IChestsConfig _chests;
    private readonly IChestVisualResourcesProvider _descriptions;
    private readonly TweenRunner _tweens;
    /// <summary>
    /// Optional: when the scope has no sound service this stays null and the chest opens silently.
    /// </summary>
    private readonly ISoundEffectService? _sounds;
    private readonly ICustomLifecycle _chest;
    /// <summary>
    /// Kept in a field because ShowCards is reached from a tap and from an animation callback,
    /// neither of which carries the cards.
    /// </summary>
    private IReadOnlyList<CardsReceivedSnapshot> _snapshots = [];

    public OpenChestFeedbackPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IOpenChestFeedbackModel feedback, IChestCardFeedbackModel cards, IChestsConfig chests, IChestVisualResourcesProvider descriptions, TweenRunner tweens)
        : base(scope.Resolve<OpenChestFeedbackPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _feedback = feedback;
        _cards = cards;
        _chests = chests;
        _descriptions = descriptions;
        _tweens = tweens;
        _sounds = scope.TryResolve<ISoundEffectService>(out var sounds) ? sounds : null;
        _chest = CustomLifecycle.Create(Disposer);
    }

    public void Initialize() => _feedback.OnShowFeedback.Subscribe(e => OpenFor(e.ChestId, e.Snapshots)).AddTo(Disposer);

    protected override void InitializeView()
    {
    }

    protected override void HandleCloseButton() => ShowCards();

    private void OpenFor(int chestId, IReadOnlyList<CardsReceivedSnapshot> snapshots)
    {
        // Stops an animation left from an earlier chest; its callback would otherwise call
        // ShowCards with the snapshots stored just below.
        _chest.Reset();
        _snapshots = snapshots;
        if (snapshots.Count == 0)
        {
            // The empty event is still passed on, because the card controller answers it by
            // completing the feedback, and whoever waits for this chest would otherwise wait on.
            _cards.ShowCardFeedback(new CardsReceivedEvent(snapshots));
            return;
        }

        var settings = _chests.GetChestSettings(chestId);
        Open();
        var view = View;
        view.ChestNameText.Text = settings.LongName(LocalizationService);
        view.Frame.Color = settings.FlatBgColor;
        view.Frame.Gradient = Gradient.Between(settings.FrameTopColor, settings.FrameBottomColor);
        var description = _descriptions.GetChestDescription(chestId);
        view.TotalAmountText.Text = description.GetTotalAmountText();
        ChestContentDescriptionData.ShowGuarantee(view.RareText, description, CaptainRarity.Rare, LocalizationService);
        ChestContentDescriptionData.ShowGuarantee(view.EpicText, description, CaptainRarity.Epic, LocalizationService);
        // Tied to the chest's lifecycle, so a reset kills it. Left alone, it calls ShowCards 1.5
        // seconds after the start.
        ChestOpeningAnimation.Play(_tweens, view.Chest, settings.AnimationSkin, _sounds, ShowCards).AddTo(_chest);
    }

    /// <summary>Ends the chest at once and hands its cards on; a later burst of the same chest does nothing.</summary>
    private void ShowCards()
    {
        // A tap at 1.0 seconds cancels the callback due at 1.5, so the cards are handed on once.
        _chest.Reset();
        // Closed before the cards are handed on, because the card panel opens within that next
        // call.
        Close(true);
        _cards.ShowCardFeedback(new CardsReceivedEvent(_snapshots));
    }
}
