using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Time;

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

/// <summary>Something whose material slots can glow while it is selected.</summary>
public interface IBlinkableView
{
    IReadOnlyList<MaterialSlot> Materials { get; }

    bool IsDestroyed { get; }
}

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

/// <summary>Pulses the glow of every selected variant together, on game time, so the pulse stands still while paused.</summary>
public sealed class BlinkingEffectAnimator : IDisposable
{
    private const float FullTurn = 6.2831855f;
    private readonly BlinkingEffectConfig _config;
    private readonly IDisposable _subscription;
    private float _angle;

    public BlinkingEffectAnimator(BlinkingEffectConfig config, IScaledTimeProvider time)
    {
        _config = config;
        _subscription = time.OnUpdate.Subscribe(_ => Advance(time.DeltaTime));
    }

    /// <summary>The glow of the variants now, 0 to the configured maximum.</summary>
    public float Alpha => (MathF.Sin(_angle) + 1) * 0.5f;

    public void Advance(float seconds)
    {
        _angle = (_angle + (seconds * _config.EmissionSpeed)) % FullTurn;
        foreach (var material in _config.SelectedItemMaterials)
            material.Glow = Alpha * _config.MaxGlow;
    }

    public void Dispose()
    {
        _subscription.Dispose();
        foreach (var material in _config.SelectedItemMaterials)
            material.Glow = 0;
    }
}

/// <summary>Swaps a view's materials for their glowing variants while a flag is true, and back when it is false.</summary>
public sealed class SelectedBlinkingEffectController
{
    public SelectedBlinkingEffectController(
        BlinkingEffectConfig config, IBlinkableView view, IReadOnlyReactiveProperty<bool> isBlinking, IDisposer disposer)
    {
        isBlinking.Subscribe(blinking =>
        {
            if (view.IsDestroyed)
                return;
            foreach (var slot in view.Materials.Where(slot => slot.IsAlive))
                if (blinking)
                    slot.OverrideMaterial(config.GetEquivalentBlinkingMaterial(slot.OriginalMaterial));
                else
                    slot.ResetToDefaultMaterial();
        }).AddTo(disposer);
    }

    /// <summary>Makes the blinking of one view.</summary>
    public sealed class Factory(BlinkingEffectConfig config)
    {
        public SelectedBlinkingEffectController Create(IBlinkableView view, IReadOnlyReactiveProperty<bool> isBlinking, IDisposer disposer) =>
            new(config, view, isBlinking, disposer);
    }
}
