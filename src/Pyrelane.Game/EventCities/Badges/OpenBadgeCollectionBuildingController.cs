/*
 * Wires the hall once, at initialization; a city without a hall gets no subscriptions. Both routes
 * end in the same button: the subscription opens the panel, and the click follower presses the
 * button when something stands in front of the hall. The disposer ends both.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Buildings;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>In an event town, a click on the hall of badges opens the badge collection.</summary>
public sealed class OpenBadgeCollectionBuildingController(CityScene city, CameraPointerInput camera, IOpenPanelService panels, IDisposer disposer)
    : IInitializable
{
    public void Initialize()
    {
        if (city.BadgeHall is not { } hall)
            return;
        hall.BuildingButton.OnButtonClicked.Subscribe(_ => panels.OpenPanel<BadgeCollectionPanelView>()).AddTo(disposer);
        EventBuildingClicks.Follow(hall.Root, hall.BuildingButton, camera, disposer);
    }
}
