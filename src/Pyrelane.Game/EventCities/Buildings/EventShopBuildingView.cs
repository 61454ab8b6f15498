using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Shell.Views.World;

namespace Pyrelane.Game.EventCities.Buildings;

/// <summary>The event town's shop beyond its hall of badges, in the town's style; a click on it opens the event shop.</summary>
public sealed class EventShopBuildingView
{
    private EventShopBuildingView(SceneObject root, ReactiveButton3D button)
    {
        Root = root;
        BuildingButton = button;
    }

    public SceneObject Root { get; }

    public ReactiveButton3D BuildingButton { get; }

    /// <summary>The shop's ground, for the houses and plants round it to keep off.</summary>
    public System.Drawing.RectangleF Plot
    {
        get
        {
            var size = EventBuildings.ShopSize;
            return new(Root.Position.X - (size.X / 2), Root.Position.Z - (size.Y / 2), size.X, size.Y);
        }
    }

    /// <summary>Builds the shop at <paramref name="centre"/>, its counter towards the street in front of the stations (-Z).</summary>
    public static EventShopBuildingView Build(SceneTree tree, CityTheme theme, Vector3 centre, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(theme);
        var root = tree.CreateObject("EventShop", parent);
        root.Position = centre;
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        root.Layer = FireStation.Layout.LayoutLayers.EventBuilding;
        var m = new MeshBuilder();
        EventBuildings.Shop(m, theme.Style, theme.Facades[^1], theme.Roofs[^1]);
        root.AddComponent(new MeshRenderer(m.Build("event shop")));
        var size = EventBuildings.ShopSize;
        root.AddComponent(new BoxCollider { Center = new Vector3(0, 2.5f, 0), Size = new Vector3(size.X, 5, size.Y) });
        return new EventShopBuildingView(root, root.AddComponent(new ReactiveButton3D()));
    }
}
