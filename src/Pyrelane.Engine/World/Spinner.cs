namespace Pyrelane.Engine.World;

/// <summary>Turns its owner about its own forward axis, in degrees per second.</summary>
public sealed class Spinner : Component, IFrameUpdated
{
    public float DegreesPerSecond { get; set; } = -20;

    public bool UsesUnscaledTime { get; set; }

    public void Update(in FrameTime time)
    {
        var turn = float.DegreesToRadians(DegreesPerSecond * time.DeltaFor(UsesUnscaledTime));
        Owner.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, turn);
    }
}
