using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Config;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>
/// The HUD's ways into the main shop, shown once the introduction is over: the shop button opens it at the top, the
/// gem bar's button at the gems.
/// </summary>
public sealed class OpenShopButtonController(
    HudView hud, IShopModel<ShopPanelView> shop, IShopUnlockModel unlock, IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        unlock.IsUnlocked.Subscribe(done =>
        {
            hud.ShopButton.Visible = done;
            hud.BuyGemsButton.Visible = done;
        }).AddTo(disposer);
        disposer.OnDisposal(() =>
        {
            hud.ShopButton.Visible = false;
            hud.BuyGemsButton.Visible = false;
        });
        hud.ShopButton.OnButtonClicked.Subscribe(_ => shop.OpenAt(ShopSection.Default)).AddTo(disposer);
        hud.BuyGemsButton.OnButtonClicked.Subscribe(_ => shop.OpenAt(ShopSection.Gems)).AddTo(disposer);
    }
}
