using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>Puts a cloud's shadow where the low sun throws it, once, when the cloud is made.</summary>
public sealed class CloudShadowPositioner : Component
{
    public Vector2 OffsetShadow { get; init; } = new(-13, -13);

    private bool _placed;

    protected override void OnEnabled()
    {
        if (_placed)
            return;
        _placed = true;
        Owner.Position += new Vector3(OffsetShadow.X, 0, OffsetShadow.Y);
    }
}
