using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Shell.Views.World;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The event town's hall of badges beside its first station, in the town's style; a click on it shows the badges won.</summary>
public sealed class OpenBadgeCollectionBuildingView
{
    private OpenBadgeCollectionBuildingView(SceneObject root, ReactiveButton3D button)
    {
        Root = root;
        BuildingButton = button;
    }

    public SceneObject Root { get; }

    public ReactiveButton3D BuildingButton { get; }

    /// <summary>The hall's ground, for the houses and plants round it to keep off.</summary>
    public System.Drawing.RectangleF Plot
    {
        get
        {
            var size = EventBuildings.BadgeHallSize;
            return new(Root.Position.X - (size.X / 2), Root.Position.Z - (size.Y / 2), size.X, size.Y);
        }
    }

    /// <summary>Builds the hall at <paramref name="centre"/>, its door towards the street in front of the stations (-Z).</summary>
    public static OpenBadgeCollectionBuildingView Build(SceneTree tree, CityTheme theme, Vector3 centre, SceneObject parent)
    {
        var root = tree.CreateObject("BadgeHall", parent);
        root.Position = centre;
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        root.Layer = FireStation.Layout.LayoutLayers.EventBuilding;
        var m = new MeshBuilder();
        EventBuildings.BadgeHall(m, theme.Style, theme.Facades[0], theme.Roofs[0]);
        root.AddComponent(new MeshRenderer(m.Build("badge hall")));
        var size = EventBuildings.BadgeHallSize;
        root.AddComponent(new BoxCollider { Center = new Vector3(0, 2.5f, 0), Size = new Vector3(size.X, 5, size.Y) });
        return new OpenBadgeCollectionBuildingView(root, root.AddComponent(new ReactiveButton3D()));
    }
}
