using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.Shell.Views.World;

/// <summary>
/// A drop shadow that lies on the ground below its parent: once, when it starts, it looks straight down from the
/// parent, lies on what it finds, tilted to that surface, and hides when nothing is within reach.
/// </summary>
public sealed class DynamicShadowCastComponent(ShadowCastConfig config) : Component
{
    private bool _started;

    public DynamicShadowCastComponent()
        : this(ShadowCastConfig.Default)
    {
    }

    /// <summary>True casts against <see cref="LayerMask"/> instead of the configuration's default layers.</summary>
    public bool OverrideLayerMask { get; set; }

    public uint LayerMask { get; set; } = uint.MaxValue;

    /// <summary>Looks for the ground again, as a moved parent needs.</summary>
    public void Cast()
    {
        var renderer = Owner.GetComponent<MeshRenderer>();
        var casting = Owner.Parent ?? Owner;
        var mask = OverrideLayerMask ? LayerMask : config.ShadowCastDefaultLayerMask;
        var hit = Tree.Raycast(new Ray(casting.Position, -Vector3.UnitY), config.MaxShadowCastDistance, mask);
        if (renderer is not null)
            renderer.Enabled = hit is not null;
        if (hit is not { } ground)
            return;
        Owner.Position = ground.Point + (Vector3.UnitY * config.ShadowSurfaceDistance);
        Owner.Rotation = FromTo(Owner.Up, ground.Normal) * Owner.Rotation;
    }

    protected override void OnEnabled()
    {
        if (_started)
            return;
        _started = true;
        Cast();
    }

    protected override Component CloneFor(SceneObject owner)
    {
        var copy = (DynamicShadowCastComponent)base.CloneFor(owner);
        copy._started = false;
        return copy;
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1, 1);
        if (dot > 0.99999f)
            return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
            axis = MathF.Abs(from.X) < 0.9f ? Vector3.Cross(from, Vector3.UnitX) : Vector3.Cross(from, Vector3.UnitZ);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
