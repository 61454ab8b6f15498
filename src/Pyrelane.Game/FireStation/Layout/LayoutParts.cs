using System.Numerics;
using Pyrelane.Art.Furniture;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>The small scene pieces both builders make: named anchors and an item's inactive templates per look.</summary>
internal static class LayoutParts
{
    public static SceneObject Anchor(SceneTree tree, SceneObject parent, string name, Vector3 world)
    {
        var anchor = tree.CreateObject(name, parent);
        anchor.Position = world;
        return anchor;
    }

    /// <summary>One inactive template per look of <paramref name="kind"/>, at the view's pose, under a "Looks" holder.</summary>
    public static List<SceneObject> Looks(SceneTree tree, SceneObject view, FurnitureKind kind)
    {
        var looks = tree.CreateObject("Looks", view);
        looks.SetActive(false);
        return [.. Enumerable.Range(1, Furniture.Looks).Select(look =>
        {
            var template = tree.CreateObject($"Look {look}", looks);
            template.AddComponent(new MeshRenderer(Furniture.Model(kind, look)));
            return template;
        })];
    }
}
