using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.EventCities.Buildings;

/// <summary>In an event town, a click on its shop opens the event shop at its top.</summary>
public sealed class OpenEventShopBuildingController(
    CityScene city, CameraPointerInput camera, IShopModel<EventShopPanelView> shop, IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        if (city.EventShop is not { } building)
            return;
        building.BuildingButton.OnButtonClicked.Subscribe(_ => shop.OpenAt(ShopSection.Default)).AddTo(disposer);
        EventBuildingClicks.Follow(building.Root, building.BuildingButton, camera, disposer);
    }
}
