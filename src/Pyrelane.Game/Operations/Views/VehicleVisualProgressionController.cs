using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Views.Upgrades;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// The look of a vehicle by its garage item's level. Each copy gets lamps of its own: the template's lamp materials
/// are shared, and a truck parked with its lights off would otherwise darken the lights of one on its way.
/// </summary>
public sealed class VehicleVisualProgressionController(
    IVisuallyProgressiveView view, IReadOnlyReactiveProperty<bool> unlocked, IReadOnlyReactiveProperty<int> level,
    VisualProgressionItemConfig config, Material previewMaterial, IMVPLogger logger, IDisposer disposer)
    : VisualProgressionController(view, unlocked, level, applyPreviewMaterialOnFirstCopy: true, config, previewMaterial, logger, disposer)
{
    protected override VisualProgressionView MakeCopy(SceneObject template, SceneObject parent)
    {
        var copy = base.MakeCopy(template, parent);
        foreach (var lamp in copy.Root.SelfAndDescendants().Where(o => o.Name == "Lamp"))
            if (lamp.GetComponent<MeshRenderer>() is { } renderer)
                renderer.Materials = [.. renderer.Materials.Select(material => material.Copy())];
        return copy;
    }
}
