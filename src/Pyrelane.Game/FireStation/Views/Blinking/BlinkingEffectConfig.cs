using System.Numerics;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.FireStation.Views.Blinking;

/// <summary>
/// Which glowing variant stands in for each ordinary material while its object is selected. Every material has its
/// own variant, made the first time it is asked for and kept, so all selected objects share the variants' pulse.
/// </summary>
public sealed class BlinkingEffectConfig
{
    private readonly Dictionary<Material, Material> _variants = [];

    /// <summary>The pulse's angular speed, in radians per second.</summary>
    public float EmissionSpeed { get; init; } = 3f;

    /// <summary>The colour selected things glow in.</summary>
    public Vector3 GlowColour { get; init; } = new(1f, 0.86f, 0.35f);

    /// <summary>The strongest glow of a pulse, 0 to 1.</summary>
    public float MaxGlow { get; init; } = 0.55f;

    public IReadOnlyCollection<Material> SelectedItemMaterials => _variants.Values;

    public Material GetEquivalentBlinkingMaterial(Material original)
    {
        if (!_variants.TryGetValue(original, out var variant))
        {
            variant = original.Copy($"{original.Name} (selected)");
            variant.GlowColour = GlowColour;
            _variants[original] = variant;
        }

        return variant;
    }

    /// <summary>Whether <paramref name="material"/> is one of the glowing variants.</summary>
    public bool IsVariant(Material material) => _variants.ContainsValue(material);
}
