/*
 * Puts the season's captain into a captain group as one view, shown or hidden by the model's
 * availability value. Factory.Create runs the private constructor, which adds the view and
 * subscribes UpdateOffer; each availability value then rebuilds the text and click subscriptions.
 * The disposer passed to Create bounds it all: its disposal removes the view and ends the
 * subscriptions.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Offers;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass.Panel;

namespace Pyrelane.Game.SeasonPass.CaptainEntry;

/// <summary>
/// The season's captain as an entry of the captain tab: its portrait, level and effect, where it is to be had, and a
/// button that opens the season at its top tier, whose golden reward is the captain.
/// </summary>
public sealed class SeasonPassCaptainOfferItemController
{
    private readonly CaptainOfferItemView _view;
    private readonly ICaptainModel _captain;
    private readonly ICaptainsConfig _config;
    private readonly ICaptainEffectsVisualResourcesProvider _effects;
    private readonly ILocalizationService _localization;
    private readonly ISeasonPassPanelModel _panel;
    private readonly ISeasonPassData _data;
    /// <summary>
    /// Holds the language and click subscriptions of the latest availability value, and is created
    /// on the disposer so that it ends with it.
    /// </summary>
    private readonly ICustomLifecycle _offer;

    private SeasonPassCaptainOfferItemController(
        CaptainGroupView group, ISeasonPassCaptainOfferItemModel model, IDisposer disposer, ICaptainModelPool captains, ICaptainsConfig config,
        ICaptainEffectsVisualResourcesProvider effects, ILocalizationService localization, ISeasonPassPanelModel panel, ISeasonPassData data)
    {
        _captain = captains.GetCaptain(SeasonPassCaptainOfferBannerController.K_seasonPassCaptainId);
        _config = config;
        _effects = effects;
        _localization = localization;
        _panel = panel;
        _data = data;
        // Hidden until the model's first value arrives, so an empty entry is not shown.
        _view = new CaptainOfferItemView { Visible = false };
        group.ContentParent.Add(_view);
        disposer.OnDisposal(() => _view.Parent?.Remove(_view));
        _offer = CustomLifecycle.Create(disposer);
        model.IsSeasonPassCaptainAvailableForCurrentArea.Subscribe(UpdateOffer).AddTo(disposer);
    }

    /// <summary>The entry, for tests and the gallery.</summary>
    public CaptainOfferItemView View => _view;

    /// <summary>
    /// Runs for every availability value, false included, so a hidden entry is filled too.
    /// </summary>
    private void UpdateOffer(bool isVisible)
    {
        // Without the reset, each change of availability would leave another click handler behind,
        // and one click would open the season panel several times.
        _offer.Reset();
        _view.Visible = isVisible;
        // The whole entry is filled again when the language changes, because Fill takes the
        // culture and the translations are plain strings.
        _localization.CurrentLanguageCode.Subscribe(_ =>
        {
            CaptainOfferItemFill.Fill(_view, _captain, _config, _effects, _localization.CurrentCulture);
            _view.AvailabilityTitle.Text = _localization.Translate("AvailableIn");
            _view.RemainingTime.Text = _localization.Translate("SeasonPass");
            _view.Button.LabelText = _localization.Translate(_view.ButtonTerm);
        }).AddTo(_offer);
        // MaxLevel is itself the top level, since levels run from 0 to MaxLevel inclusive.
        _view.Button.OnButtonClicked.Subscribe(_ => _panel.OpenOnTier(_data.MaxLevel, instant: false)).AddTo(_offer);
    }

    /// <summary>Made by the captain tab at each opening of the area panel, with the opening's owner.</summary>
    public sealed class Factory(
        ICaptainModelPool captains, ICaptainsConfig config, ICaptainEffectsVisualResourcesProvider effects, ILocalizationService localization,
        ISeasonPassPanelModel panel, ISeasonPassData data)
    {
        public SeasonPassCaptainOfferItemController Create(CaptainGroupView group, ISeasonPassCaptainOfferItemModel model, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(group);
            ArgumentNullException.ThrowIfNull(model);
            return new SeasonPassCaptainOfferItemController(group, model, disposer, captains, config, effects, localization, panel, data);
        }
    }
}
