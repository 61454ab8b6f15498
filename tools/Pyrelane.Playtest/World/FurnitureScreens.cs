using System.Numerics;
using Pyrelane.Art.Furniture;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Playtest.World;

/// <summary>
/// A sheet of furniture kinds at their three looks: each kind is a line across the picture, its looks from left (1) to
/// right (3), on tiles as the station's floors are.
/// </summary>
public sealed class FurnitureSheetScreen(int sheet, IReadOnlyList<FurnitureKind> kinds) : WorldScreen
{
    private const float Pitch = 3.4f;

    public override string Name => $"FurnitureSheet{sheet}";

    public override int Height => 1000;

    public static IEnumerable<FurnitureSheetScreen> Sheets() =>
        Furniture.All.Chunk(12).Select((kinds, i) => new FurnitureSheetScreen(i + 1, kinds));

    public override void Build(SceneTree tree)
    {
        // Screen right and screen up, as they lie on the ground for the city camera.
        var right = Vector3.Normalize(new Vector3(-1, 0, 1));
        var up = Vector3.Normalize(new Vector3(1, 0, 1));
        var floor = new MeshBuilder();
        for (var i = 0; i < kinds.Count; i++)
        {
            var block = i / 6;
            var line = i % 6;
            for (var look = 1; look <= Furniture.Looks; look++)
            {
                var column = (block * 3.6f) + (look - 1) - 2.8f;
                var at = (right * column * Pitch) + (up * (2.5f - line) * Pitch * 1.55f);
                floor.At(at.X, at.Z, 45, () => floor.Box(0, -0.1f, 0, Pitch * 0.92f, 0.1f, Pitch * 1.5f,
                    look == 1 ? Paint.Pavement : look == 2 ? Paint.Cream : 0xFFE9A8, 0.05f));
                var item = tree.CreateObject($"{kinds[i]} {look}");
                item.LocalPosition = at;
                item.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(205));
                // Large and tall things are shown smaller, so each keeps to its own tile.
                var model = Furniture.Model(kinds[i], look);
                var scale = Furniture.Footprint(kinds[i]).Length() > 4.5f || model.Bounds.Size.Y > 2.4f ? 0.55f : 1;
                item.LocalScale = new Vector3(scale);
                item.AddComponent(new MeshRenderer(model));
            }
        }

        var ground = tree.CreateObject("Tiles");
        ground.IsStatic = true;
        ground.AddComponent(new MeshRenderer(floor.Build("tiles")));
        WorldCamera.Look(tree, new Vector3(0, 0.6f, 0), 12f, new Vector3(0.62f, 0.8f, 0.52f));
    }
}
