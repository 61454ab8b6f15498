/*
 * Connects the instant-cash model to the HUD banner. Initialize hides the banner, then subscribes:
 * offer changes slide it in or out, and a tap only signals the model's subject, which the panel
 * controller answers by opening the panel. Subscriptions end with the disposer.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>Slides the HUD's banner in while an offer stands and out when it ends; a tap asks for the panel.</summary>
public sealed class InstantCashAdHudBannerController(
    Presentation.Hud.HudView hud, IInstantCashAdModel model, ILocalizationService localization, ICityVisualResourcesProvider visuals,
    TweenRunner tweens, IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        var banner = hud.InstantCashBannerView;
        banner.Visible = false;
        disposer.OnDisposal(() => banner.Visible = false);
        if (banner.CashImage is { } image)
            image.Sprite = Art.Icons.Icons.Get(visuals.GetCurrentCashSprite());
        // Setting the text inside the subscription rewrites the label whenever the language
        // changes.
        localization.CurrentLanguageCode.Subscribe(_ => banner.LabelText = localization.Translate("InstantCash.Banner"))
            .AddTo(disposer);
        banner.Button.OnButtonClicked.Subscribe(_ => model.OpenPanelSubject.OnNext(Unit.Default)).AddTo(disposer);
        // Skip(1) drops the current value delivered on subscribing, so the already hidden banner
        // does not play a slide-out at start.
        model.IsActive.Skip(1).Subscribe(active =>
        {
            banner.Button.Interactable = true;
            if (active)
                banner.SlideIn(tweens);
            else
                banner.SlideOut(tweens);
        }).AddTo(disposer);
    }
}
