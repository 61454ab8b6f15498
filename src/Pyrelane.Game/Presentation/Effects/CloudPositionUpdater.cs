using Pyrelane.Engine;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>Drifts a cloud along the world's z axis on game time, and brings it round again from the far side.</summary>
public sealed class CloudPositionUpdater : Component, IFrameUpdated
{
    public float MoveSpeed { get; init; } = 1.5f;

    public float MinDistance { get; init; } = -100;

    public float MaxDistance { get; init; } = 85;

    public void Update(in FrameTime time)
    {
        var position = Owner.Position;
        Owner.Position = position.Z < MaxDistance
            ? position with { Z = position.Z + (MoveSpeed * time.Delta) }
            : position with { Z = MinDistance };
    }
}
