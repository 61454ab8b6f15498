using System.Numerics;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Game.EventCities.Buildings;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The event town's hall of badges beside its first station, in the town's style; a click on it shows the badges won.</summary>
public sealed class OpenBadgeCollectionBuildingView : EventBuildingView
{
    private OpenBadgeCollectionBuildingView(SceneTree tree, CityTheme theme, Vector3 centre, SceneObject parent)
        : base(tree, "BadgeHall", centre, parent, EventBuildings.BadgeHallSize,
            m => EventBuildings.BadgeHall(m, theme.Style, theme.Facades[0], theme.Roofs[0]))
    {
    }

    /// <summary>Builds the hall at <paramref name="centre"/>, its door towards the street in front of the stations (-Z).</summary>
    public static OpenBadgeCollectionBuildingView Build(SceneTree tree, CityTheme theme, Vector3 centre, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(theme);
        return new OpenBadgeCollectionBuildingView(tree, theme, centre, parent);
    }
}
