using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>
/// Fills the offer's captain banner: the season's captain on its card, its effect at level 1, and the level of the
/// golden road that brings it. The banner hides once the player holds the captain's reward item.
/// </summary>
public sealed class SeasonPassCaptainOfferBannerController
{
    public const int K_seasonPassCaptainId = 17;
    public const int K_seasonPassCaptainGameItemId = 604;

    private SeasonPassCaptainOfferBannerController(
        SeasonPassCaptainOfferBannerView view, IDisposer disposer, ICaptainModelPool captains, ICaptainsConfig config,
        ICaptainEffectsVisualResourcesProvider effects, ISeasonPassData data, IGameItemCollectionModel items, ILocalizationService localization)
    {
        var captain = captains.GetCaptain(K_seasonPassCaptainId);
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.AbilityDescriptionText.Text = effects.GetEffectDescriptionForLevel(captain, 1, null);
            view.UnlockConditionText.Text = string.Format(
                localization.CurrentCulture, localization.Translate("SeasonPassCaptainUnlockRequirement"), data.MaxLevel);
        }).AddTo(disposer);
        effects.GetAffectedStatIcon(captain.Effect).IfPresent(icon => view.EffectIcon.Sprite = Icons.Get(icon));
        view.RequirementLevel = data.MaxLevel;
        view.CaptainCardView.CaptainIcon = config.GetById(captain.Id).Icon;
        view.CaptainCardView.SetRarityColor(config.GetColorByRarity(captain.Rarity));
        items[K_seasonPassCaptainGameItemId].HasAny.Subscribe(held => view.Visible = !held).AddTo(disposer);
    }

    /// <summary>Makes the banner's controller for a view, for as long as <c>disposer</c> lives.</summary>
    public sealed class Factory(
        ICaptainModelPool captains, ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects, ISeasonPassData data,
        IGameItemCollectionModel items, ILocalizationService localization)
    {
        public SeasonPassCaptainOfferBannerController Create(SeasonPassCaptainOfferBannerView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            return new SeasonPassCaptainOfferBannerController(view, disposer, captains, config, effects, data, items, localization);
        }
    }
}
