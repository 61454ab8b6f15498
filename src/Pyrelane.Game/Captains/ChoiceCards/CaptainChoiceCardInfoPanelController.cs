/*
 * Opens when the model announces a tapped card and shows that rarity's look and held amount. The
 * use button closes the panel and then writes the rarity to the model's SelectedRarity, which
 * starts the choice of a captain. The rarity on show is kept in _rarity from Show until the panel
 * closes, and the subscriptions made for it are replaced at the next Show. Initialize must have
 * run for taps to be heard.
 */
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>
/// Shows a rarity's choice cards when one is tapped in the collection; its button, usable while any are held, opens the
/// captains to choose from, and says why when none are held.
/// </summary>
public sealed class CaptainChoiceCardInfoPanelController : PanelController<CaptainChoiceCardInfoPanelView>, IInitializable
{
    private readonly ICaptainChoiceCardFeatureModel _model;
    private readonly ICaptainChoiceCardsConfig _settings;
    private readonly ICaptainsConfig _config;
    private readonly ITextBannerService _banner;
    private readonly ICustomLifecycle _lifecycle;
    /// <summary>
    /// Set in Show and emptied on closing. The use button's handler is subscribed only once, so it
    /// reads the current rarity from here.
    /// </summary>
    private IOptional<CaptainRarity> _rarity = Optional.Empty<CaptainRarity>();

    public CaptainChoiceCardInfoPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICaptainChoiceCardFeatureModel model, ICaptainChoiceCardsConfig settings, ICaptainsConfig config, ITextBannerService banner)
        : base(scope.Resolve<CaptainChoiceCardInfoPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _model = model;
        _settings = settings;
        _config = config;
        _banner = banner;
        _lifecycle = CustomLifecycle.Create(Disposer);
    }

    public void Initialize() => _model.OnCardInfoSelected.Subscribe(Show).AddTo(Disposer);

    protected override void InitializeView()
    {
        var view = View;
        view.UseButton.OnButtonClicked.Subscribe(_ =>
        {
            // Copied before Close, because the closing handler empties _rarity. Reading the field
            // afterwards would write an empty value to the model and choose nothing.
            var rarity = _rarity;
            Close(false);
            _model.SelectedRarity.Value = rarity;
        }).AddTo(Disposer);
        view.OnPanelClosed.Subscribe(_ => _rarity = Optional.Empty<CaptainRarity>()).AddTo(Disposer);
    }

    private void Show(CaptainRarity rarity)
    {
        // Each Show subscribes anew with its own rarity. Without this reset, an earlier rarity's
        // amount would overwrite the text, and a tap on the disabled button would raise one banner
        // per earlier showing.
        _lifecycle.Reset();
        var view = View;
        var colors = _config.GetColorByRarity(rarity);
        var settings = _settings.GetSettings(rarity);
        var item = _model.GetChoiceCardByRarity(rarity);
        var localization = LocalizationService;
        // The language is combined only to format the number again in the new culture. Floor shows
        // whole cards: 12.8 held reads 12.
        item.Amount.CombineLatest(localization.CurrentLanguageCode, static (amount, _) => amount)
            .Subscribe(amount => view.AvailableText.Text = Math.Floor(amount).ToString("N0", localization.CurrentCulture)).AddTo(_lifecycle);
        localization.CurrentLanguageCode.Subscribe(_ => view.RarityText.Text = rarity.GetLocalizedName(localization)).AddTo(_lifecycle);
        view.SetRarityColor(colors);
        view.Icon = Icons.Get(settings.Icon);
        _rarity = Optional.Of(rarity);
        // Follows the amount while the panel is open, so the button changes state without
        // reopening.
        item.Amount.Subscribe(amount => view.UseButton.Interactable = amount > 0).AddTo(_lifecycle);
        // A click on the disabled button is answered with the reason. The text is passed as a
        // function, so it is translated when the function is called, not when this is subscribed.
        view.UseButton.OnButtonClickedNonInteractable.Subscribe(_ => _banner.ShowBanner(() =>
            string.Format(localization.CurrentCulture, localization.Translate("NoCaptainChoiceCards"), rarity.GetChoiceCardsLocalizedName(localization))))
            .AddTo(_lifecycle);
        Open();
    }
}
