using System.Numerics;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.EventCities.Buildings;

/// <summary>The event town's shop beyond its hall of badges, in the town's style; a click on it opens the event shop.</summary>
public sealed class EventShopBuildingView : EventBuildingView
{
    private EventShopBuildingView(SceneTree tree, CityTheme theme, Vector3 centre, SceneObject parent)
        : base(tree, "EventShop", centre, parent, EventBuildings.ShopSize,
            m => EventBuildings.Shop(m, theme.Style, theme.Facades[^1], theme.Roofs[^1]))
    {
    }

    /// <summary>Builds the shop at <paramref name="centre"/>, its counter towards the street in front of the stations (-Z).</summary>
    public static EventShopBuildingView Build(SceneTree tree, CityTheme theme, Vector3 centre, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(theme);
        return new EventShopBuildingView(tree, theme, centre, parent);
    }
}
