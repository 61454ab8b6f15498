/*
 * Binds one entry view to whichever event captain package is current. The constructor puts the
 * view into the group and subscribes to the package id; each new id runs Show, which drops the
 * bindings of the previous package and makes new ones for visibility, texts, countdown and button.
 * Two lifetimes are at work: the disposer covers the view and the id subscription, the custom
 * lifecycle the bindings of a single package.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Captains.Offers;

/// <summary>
/// The current event's premium captain as an entry of the captain tab, above the captains: its portrait, level and
/// effect, how long the offer lasts, and a button that opens the package's full-screen offer.
/// </summary>
public sealed class CaptainOfferItemController
{
    private readonly CaptainOfferItemView _view;
    private readonly IEventCaptainOfferItemModel _eventCaptainOfferItemModel;
    private readonly ICaptainEffectsVisualResourcesProvider _effectsVisualResourcesProvider;
    private readonly IShopItemTimerModelFactory _shopItemTimerModelFactory;
    private readonly IFullscreenIapPackageModel _fullscreenIapPackageModel;
    private readonly ILocalizationService _localizationService;
    private readonly IIapProductCatalogue _iapProductCatalogue;
    private readonly ICaptainModelPool _captainModelPool;
    private readonly ICaptainsConfig _captainsConfig;
    /// <summary>
    /// Holds what belongs to the package on show; created from the disposer, and reset at each
    /// change of package.
    /// </summary>
    private readonly ICustomLifecycle _customLifecycle;

    private CaptainOfferItemController(
        CaptainGroupView group, IEventCaptainOfferItemModel model, IDisposer disposer, ICaptainEffectsVisualResourcesProvider effects,
        IShopItemTimerModelFactory timers, IFullscreenIapPackageModel offers, ILocalizationService localization, IIapProductCatalogue catalogue,
        ICaptainModelPool captains, ICaptainsConfig config)
    {
        _eventCaptainOfferItemModel = model;
        _effectsVisualResourcesProvider = effects;
        _shopItemTimerModelFactory = timers;
        _fullscreenIapPackageModel = offers;
        _localizationService = localization;
        _iapProductCatalogue = catalogue;
        _captainModelPool = captains;
        _captainsConfig = config;
        // Hidden at first; the availability subscription in Show decides when it appears.
        _view = new CaptainOfferItemView { Name = "EventCaptainOffer", Visible = false };
        group.ContentParent.Insert(0, _view);
        // The view may have left its group by then, hence the check for a parent.
        disposer.OnDisposal(() => _view.Parent?.Remove(_view));
        _customLifecycle = CustomLifecycle.Create(disposer);
        // Must stay last: the subscription can call Show at once, and Show needs the view, the
        // services and the lifecycle.
        model.CurrentEventCaptainIapId.Subscribe(Show).AddTo(disposer);
    }

    /// <summary>The entry, for tests and the gallery.</summary>
    public CaptainOfferItemView View => _view;

    private void Show(IOptional<int> iapId)
    {
        // Comes before the check for an id, so that an ended offer also loses its countdown and
        // its button handler.
        _customLifecycle.Reset();
        if (iapId.IsNotPresent)
            return;
        // The fallback 0 is not reached, as an absent id has returned above.
        var id = iapId.ValueOr(0);
        // Goes from package id to captain id through the catalogue; an id without a captain throws
        // in GetCaptain.
        var captain = _captainModelPool.GetCaptain(EventCaptainOfferItemModel.CaptainOf(_iapProductCatalogue, id));
        _eventCaptainOfferItemModel.IsEventCaptainAvailableForCurrentArea.Subscribe(v => _view.Visible = v).AddTo(_customLifecycle);
        // The value sent is ignored and the whole entry is filled again, because the level's
        // number format follows the culture as much as the texts follow the language.
        _localizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            CaptainOfferItemFill.Fill(_view, captain, _captainsConfig, _effectsVisualResourcesProvider, _localizationService.CurrentCulture);
            _view.AvailabilityTitle.Text = _localizationService.Translate("AvailableFor");
            // The view names the term for its own button, so this comes from the view and not from
            // the package.
            _view.Button.LabelText = _localizationService.Translate(_view.ButtonTerm);
        }).AddTo(_customLifecycle);
        // A package without a timer leaves the remaining time as it is. Seconds below zero are
        // shown as 0.
        _shopItemTimerModelFactory.Create(id).IfPresent(timer => timer.TimeRemaining
            .Subscribe(seconds => _view.RemainingTime.Text =
                TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 3))
            .AddTo(_customLifecycle));
        // The handler captures this package's id; without the reset above, one click would also
        // open the packages shown earlier.
        _view.Button.OnButtonClicked.Subscribe(_ => _fullscreenIapPackageModel.OpenFor(id)).AddTo(_customLifecycle);
    }

    /// <summary>Made by the captain tab at each opening of the area panel, with the opening's owner.</summary>
    public sealed class Factory(
        ICaptainEffectsVisualResourcesProvider effects, IShopItemTimerModelFactory timers, IFullscreenIapPackageModel offers,
        ILocalizationService localization, IIapProductCatalogue catalogue, ICaptainModelPool captains, ICaptainsConfig config)
    {
        /// <summary>
        /// The way to get a controller, as the constructor is private. The caller's disposer sets
        /// how long this entry lives, while the services are shared by all the entries of the
        /// factory.
        /// </summary>
        public CaptainOfferItemController Create(CaptainGroupView group, IEventCaptainOfferItemModel model, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(group);
            ArgumentNullException.ThrowIfNull(model);
            return new CaptainOfferItemController(group, model, disposer, effects, timers, offers, localization, catalogue, captains, config);
        }
    }
}
