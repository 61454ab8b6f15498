using System.Numerics;

namespace Pyrelane.Engine.World.Picking;

/// <summary>A box in its owner's space that picking rays and overlap queries find.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box in world space as centre, half extents along its own axes, and those axes.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            var matrix = Owner.LocalToWorld;
            var axisX = new Vector3(matrix.M11, matrix.M12, matrix.M13);
            var axisY = new Vector3(matrix.M21, matrix.M22, matrix.M23);
            var axisZ = new Vector3(matrix.M31, matrix.M32, matrix.M33);
            var half = Size / 2;
            return new OrientedBox(
                Vector3.Transform(Center, matrix),
                new Vector3(half.X * axisX.Length(), half.Y * axisY.Length(), half.Z * axisZ.Length()),
                SafeNormalize(axisX, Vector3.UnitX),
                SafeNormalize(axisY, Vector3.UnitY),
                SafeNormalize(axisZ, Vector3.UnitZ));
        }
    }

    private static Vector3 SafeNormalize(Vector3 axis, Vector3 fallback) =>
        axis.LengthSquared() < 1e-12f ? fallback : Vector3.Normalize(axis);
}
