/*
 * Shows one captain at a time in a details panel. DisplayPanel replaces the language subscription
 * of the previous captain with one for the new captain, whose callback fills the whole view, and
 * then opens the panel. Fill copies the captain's current values and does not watch them, so a
 * level or card gained while the panel is open appears only at the next language change or the
 * next DisplayPanel.
 */
using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>Fills the details of the last captain asked for, again at every change of language, and opens them on top.</summary>
public sealed class CaptainOverviewDetailsPanelController : PanelController<CaptainOverviewDetailsPanelView>, ICaptainDetailsPanelController
{
    private readonly ICaptainsConfig _config;
    private readonly ICaptainEffectsVisualResourcesProvider _effects;
    private readonly ICaptainData _data;
    /// <summary>
    /// Holds the subscription of the captain on display; it is reset per captain and ends with the
    /// controller's own disposer.
    /// </summary>
    private readonly ICustomLifecycle _lifecycle;

    public CaptainOverviewDetailsPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects, ICaptainData data)
        : base(scope.Resolve<CaptainOverviewDetailsPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _config = config;
        _effects = effects;
        _data = data;
        _lifecycle = CustomLifecycle.Create(Disposer);
    }

    public void DisplayPanel(ICaptainModel captain)
    {
        ArgumentNullException.ThrowIfNull(captain);
        // Without the reset, the subscriptions of earlier captains would live on, and a language
        // change could leave one of them written over the current captain.
        _lifecycle.Reset();
        // The only caller of Fill, so the first fill also comes through this subscription, set up
        // before the panel opens.
        LocalizationService.CurrentLanguageCode.Subscribe(_ => Fill(captain)).AddTo(_lifecycle);
        Open();
    }

    /// <summary>
    /// Nothing to prepare once per view, as everything on it depends on the captain and is written
    /// by Fill.
    /// </summary>
    protected override void InitializeView()
    {
    }

    private void Fill(ICaptainModel captain)
    {
        var view = View;
        var settings = _config.GetById(captain.Id);
        var colors = _config.GetColorByRarity(captain.Rarity);
        var card = view.CardView;
        card.ShowAmountGroup = true;
        card.ShowEffectGroup = false;
        // The name and the effect's icon are off the card because the description beside it shows
        // both.
        card.ShowNameGroup = false;
        card.ShowAreaIcon = false;
        card.CaptainIcon = settings.Icon;
        card.LevelText.Text = captain.Level.Value.ToString(CultureInfo.InvariantCulture);
        card.SetRarityColor(colors);
        // No dark overlay here: a captain not owned yet gets the lock, but its portrait stays
        // bright.
        card.SetIsOwned(captain.Owned.Value, false);
        card.SetCardAmount(captain.CardsAmount.Value, captain.CardsRequiredForNextLevel.Value, captain.IsAtMaxLevel, LocalizationService);
        var description = view.DescriptionView;
        description.NameText.Text = captain.Name;
        description.RarityText.Text = captain.Rarity.GetLocalizedName(LocalizationService);
        description.SetRarityColor(colors);
        description.EffectIcon.Sprite = Icons.Get(_effects.GetMainEffectIcon(captain.Effect));
        description.DescriptionText.Text = _effects.GetCurrentEffectDescription(captain.Effect);
        view.BattleStatDescriptionView.SetRarityColor(colors);
        CaptainBattleStats.Fill(view.BattleStatDescriptionView, _data, captain.Level.Value, captain.Rarity, LocalizationService);
    }
}
