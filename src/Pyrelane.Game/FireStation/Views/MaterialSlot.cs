using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>One material slot of one renderer, remembering the material it held when it was first read.</summary>
public sealed class MaterialSlot(MeshRenderer renderer, int index)
{
    public Material OriginalMaterial { get; } = renderer.MaterialFor(index);

    public bool IsAlive => renderer.Owner is { IsDestroyed: false };

    public void OverrideMaterial(Material material)
    {
        if (index < renderer.MaterialCount)
            renderer.SetMaterial(index, material);
    }

    public void ResetToDefaultMaterial() => OverrideMaterial(OriginalMaterial);

    /// <summary>One slot per material of every renderer under <paramref name="root"/>, in hierarchy order.</summary>
    public static IReadOnlyList<MaterialSlot> Under(SceneObject root) =>
        [.. root.GetComponentsInChildren<MeshRenderer>().SelectMany(r => Enumerable.Range(0, r.MaterialCount).Select(i => new MaterialSlot(r, i)))];
}
