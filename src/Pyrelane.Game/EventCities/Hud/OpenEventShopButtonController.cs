using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// The event town's two ways into the event shop on the HUD, once the shop is open to the player: its button in the
/// right-hand column, in the theme's picture, opens it at the top, and the boost bubble opens it at the boosts.
/// </summary>
public sealed class OpenEventShopButtonController(
    HudView hud, IActiveCityIdProvider activeCity, IShopModel<EventShopPanelView> shop, IShopUnlockModel unlock,
    IEventCityFeatureModel feature, IEventCityConfig config, ILocalizationService localization, IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        var button = hud.OpenEventShopView;
        if (activeCity.ActiveCityId != CityId.EventCity)
        {
            button.Visible = false;
            return;
        }

        if (feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null) is { } current)
            button.IconElement!.Sprite = Art.Icons.Icons.Get(config.GetSettings(current.MetaModel.Theme).EventShopBubbleSprite);
        localization.CurrentLanguageCode.Subscribe(_ => button.LabelText = localization.Translate("EventShop.Title")).AddTo(disposer);
        unlock.IsUnlocked.Subscribe(open => button.Visible = open).AddTo(disposer);
        disposer.OnDisposal(() => button.Visible = false);
        button.OnButtonClicked.Subscribe(_ => shop.OpenAt(ShopSection.Default)).AddTo(disposer);
        hud.ActiveBoostBubbleView.OpenShopView.OnButtonClicked.Subscribe(_ => shop.OpenAt(ShopSection.Boosts)).AddTo(disposer);
    }
}
