using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>
/// Presents an opening card by card: each tap shows the next card, the last one closes the panel, and every close
/// completes the feedback once. An opening without cards opens nothing and completes at once.
/// </summary>
public sealed class ChestCardFeedbackPanelController : PanelController<ChestCardFeedbackPanelView>, IInitializable
{
    private readonly IChestCardFeedbackModel _trigger;
    private readonly IOpenChestFeedbackModel _feedback;
    private readonly ICaptainModelPool _captains;
    private readonly ICaptainsConfig _config;
    private readonly ICaptainEffectsVisualResourcesProvider _effects;
    private readonly ICaptainData _data;
    private readonly ICustomLifecycle _card;
    private readonly List<CardsReceivedSnapshot> _snapshots = [];
    private int _next;

    public ChestCardFeedbackPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IChestCardFeedbackModel trigger, IOpenChestFeedbackModel feedback, ICaptainModelPool captains, ICaptainsConfig config,
        ICaptainEffectsVisualResourcesProvider effects, ICaptainData data)
        : base(scope.Resolve<ChestCardFeedbackPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _trigger = trigger;
        _feedback = feedback;
        _captains = captains;
        _config = config;
        _effects = effects;
        _data = data;
        _card = CustomLifecycle.Create(Disposer);
    }

    /// <summary>The card being shown, from 1; 0 while closed.</summary>
    public int CurrentCard => _snapshots.Count == 0 ? 0 : _next;

    public void Initialize() => _trigger.TriggerFeedback.Subscribe(Present).AddTo(Disposer);

    protected override void InitializeView()
    {
    }

    protected override void HandleCloseButton()
    {
        if (_next < _snapshots.Count)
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
            _feedback.CompleteFeedback();
            return;
        }

        Open();
        ShowNextCard();
    }

    private void ShowNextCard()
    {
        _card.Reset();
        var snapshot = _snapshots[_next++];
        var view = View;
        view.CounterText.Text = string.Create(CultureInfo.InvariantCulture, $"{_next}/{_snapshots.Count}");
        var captain = _captains.GetCaptain(snapshot.Gains.Identifier);
        var colors = _config.GetColorByRarity(captain.Rarity);
        var card = view.CardView;
        card.ShowAreaIcon = true;
        card.ShowNameGroup = false;
        card.ShowEffectGroup = false;
        card.ShowAmountGroup = true;
        card.CaptainIcon = _config.GetById(captain.Id).Icon;
        card.AreaIcon.Sprite = Icons.Get(_effects.GetMainEffectIcon(captain.Effect));
        card.SetRarityColor(colors);
        card.SetIsOwned(true, false);
        card.LevelText.Text = snapshot.Level.ToString(CultureInfo.InvariantCulture);
        view.NewBadge.Visible = snapshot.IsNewCard;
        view.GainedText.Text = captain.Rarity.ToInlineSprite() + " +" + snapshot.Gains.AmountParts.ToString(CultureInfo.InvariantCulture);
        var description = view.DescriptionView;
        description.SetRarityColor(colors);
        description.EffectIcon.Sprite = Icons.Get(_effects.GetMainEffectIcon(captain.Effect));
        view.BattleStatDescriptionView.SetRarityColor(colors);
        LocalizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            view.NewBadgeText.Text = LocalizationService.GetTranslation("CardFeedback.New") ?? "New";
            description.NameText.Text = captain.Name;
            description.RarityText.Text = captain.Rarity.GetLocalizedName(LocalizationService);
            description.DescriptionText.Text = _effects.GetEffectDescriptionForLevel(captain, snapshot.Level, null);
            ShowAmount(card, captain, snapshot);
            CaptainBattleStats.Fill(view.BattleStatDescriptionView, _data, snapshot.Level, captain.Rarity, LocalizationService);
        }).AddTo(_card);
    }

    /// <summary>The cards within the snapshot's level against that level's step, or "MAX" at the top.</summary>
    private void ShowAmount(CaptainCardView card, ICaptainModel captain, CardsReceivedSnapshot snapshot)
    {
        var isMax = snapshot.Level == captain.MaxLevel;
        long reached = _data.GetRequiredCardAmountForLevel(snapshot.Level, captain.Rarity);
        long step = isMax ? 0 : _data.GetRequiredCardAmountForNextLevel(snapshot.Level, captain.Rarity) - reached;
        card.SetCardAmount(snapshot.TotalOwnedCardsAmount - reached, step, isMax, LocalizationService);
    }

    private void Finish()
    {
        Close(false);
        _snapshots.Clear();
        _next = 0;
        _feedback.CompleteFeedback();
        _card.Reset();
    }
}
