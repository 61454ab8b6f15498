using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Operations.Navigation;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>The floor rectangle of an area in its owner's space: figures draw destinations from it and test against it.</summary>
public sealed class AreaBoundsComponent(SceneObject owner, Vector3 center, Vector3 size) : IAreaBounds
{
    /// <summary>Bounds over a world-space box, kept in <paramref name="owner"/>'s space.</summary>
    public static AreaBoundsComponent FromWorld(SceneObject owner, Bounds world) =>
        new(owner, owner.InverseTransformPoint(world.Center), world.Size);

    public bool IsDestroyed => owner.IsDestroyed;

    public Vector3 Center => owner.TransformPoint(center);

    private Vector3 RotatedSize => Vector3.Transform(size, owner.Rotation);

    public Vector3 GetRandomPoint(IRandomProvider random)
    {
        var c = Center;
        var v = RotatedSize;
        var r1 = Math.Clamp(random.NextDouble(), 0, 1);
        var r2 = Math.Clamp(random.NextDouble(), 0, 1);
        return new Vector3((c.X - (v.X / 2)) + ((float)r1 * v.X), c.Y - (v.Y / 2), (c.Z - (v.Z / 2)) + ((float)r2 * v.Z));
    }

    public bool ContainsXZ(Vector3 position)
    {
        var c = Center;
        var half = Vector3.Abs(RotatedSize) / 2;
        return MathF.Abs(position.X - c.X) <= half.X && MathF.Abs(position.Z - c.Z) <= half.Z;
    }
}
