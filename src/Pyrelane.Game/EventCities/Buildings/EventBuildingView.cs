using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Shell.Views.World;

namespace Pyrelane.Game.EventCities.Buildings;

/// <summary>
/// A clickable building of the event town: one model on its own plot, its front towards the street in front of the
/// stations (-Z), the whole of it taking clicks.
/// </summary>
public abstract class EventBuildingView
{
    /// <param name="size">Its ground, along x and z.</param>
    /// <param name="draw">Draws its model about its centre, its front towards +Z.</param>
    protected EventBuildingView(SceneTree tree, string name, Vector3 centre, SceneObject parent, Vector2 size, Action<MeshBuilder> draw)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(draw);
        Size = size;
        Root = tree.CreateObject(name, parent);
        Root.Position = centre;
        Root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Root.Layer = FireStation.Layout.LayoutLayers.EventBuilding;
        var m = new MeshBuilder();
        draw(m);
        Root.AddComponent(new MeshRenderer(m.Build(name)));
        Root.AddComponent(new BoxCollider { Center = new Vector3(0, 2.5f, 0), Size = new Vector3(size.X, 5, size.Y) });
        BuildingButton = Root.AddComponent(new ReactiveButton3D());
    }

    public SceneObject Root { get; }

    public ReactiveButton3D BuildingButton { get; }

    private Vector2 Size { get; }

    /// <summary>The building's ground, for the houses and plants round it to keep off.</summary>
    public System.Drawing.RectangleF Plot => new(Root.Position.X - (Size.X / 2), Root.Position.Z - (Size.Y / 2), Size.X, Size.Y);
}
