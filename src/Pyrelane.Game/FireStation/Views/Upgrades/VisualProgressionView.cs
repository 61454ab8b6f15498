using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Views.Blinking;

namespace Pyrelane.Game.FireStation.Views.Upgrades;

/// <summary>The copy of one level's template in the scene: its materials, its bounds and where an expansion is looked at.</summary>
public sealed class VisualProgressionView(SceneObject root, Bounds localBounds, SceneObject? expandFocusPoint = null) : IBlinkableView
{
    private IReadOnlyList<MaterialSlot>? _materials;

    public SceneObject Root { get; } = root;

    public IReadOnlyList<MaterialSlot> Materials => _materials ??= MaterialSlot.Under(Root);

    public bool IsDestroyed => Root.IsDestroyed;

    public IOptional<SceneObject> ExpandFocusPoint => expandFocusPoint is { IsDestroyed: false } point
        ? Optional.Of(point) : Optional.Empty<SceneObject>();

    public Vector3 Center => Root.TransformPoint(localBounds.Center);

    public Vector3 Size => Vector3.Abs(Vector3.Transform(localBounds.Size, Root.Rotation));

    /// <summary>The box of every renderer under <paramref name="root"/>, in its own space; a unit box when it has none.</summary>
    public static Bounds MeasureLocal(SceneObject root)
    {
        Bounds? box = null;
        var toLocal = root.WorldToLocal;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var local = renderer.Mesh.Bounds.Transform(renderer.Owner.LocalToWorld * toLocal);
            box = box is { } b ? b.Encapsulate(local) : local;
        }

        return box is { Size: var size } found && size != Vector3.Zero ? found : new Bounds(Vector3.Zero, new Vector3(0.5f));
    }
}
