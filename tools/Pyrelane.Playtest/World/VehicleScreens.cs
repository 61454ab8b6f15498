using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Playtest.World;

/// <summary>The emergency vehicles at their three looks, a line per kind, lights on from the second look.</summary>
public sealed class VehicleLooksScreen : WorldScreen
{
    public override void Build(SceneTree tree)
    {
        var right = Vector3.Normalize(new Vector3(-1, 0, 1));
        var up = Vector3.Normalize(new Vector3(1, 0, 1));
        VehicleKind[] kinds = [VehicleKind.FireTruck, VehicleKind.Ambulance, VehicleKind.Boat, VehicleKind.SnowTruck];
        var floor = new MeshBuilder();
        for (var line = 0; line < kinds.Length; line++)
            for (var look = 1; look <= Vehicle.Looks; look++)
            {
                // A vehicle is longer than it is wide and stands nose to the camera, and seen from above its roof
                // rises past the back of its tile: the lines are spaced by its length and that rise, so no vehicle
                // reaches over the line behind it.
                var at = (right * (look - 2) * 6.5f) + (up * (1.5f - line) * 12.5f);
                var ground = kinds[line] == VehicleKind.Boat ? 0x5FB7E5u : Paint.Road;
                floor.At(at.X, at.Z, 45, () => floor.Box(0, -0.1f, 0, 6, 0.1f, 7.8f, ground, 0.05f));
                var vehicle = Vehicle.Create(tree, kinds[line], look: look);
                vehicle.Root.LocalPosition = at;
                vehicle.Root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(250));
                vehicle.LightsOn = look > 1;
            }

        var tiles = tree.CreateObject("Ground");
        tiles.AddComponent(new MeshRenderer(floor.Build("ground")));
        WorldCamera.Look(tree, new Vector3(0, 0.8f, 0), 15, new Vector3(0.62f, 0.8f, 0.52f));
    }
}
