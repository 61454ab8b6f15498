/*
 * Switches a room's look between two scene objects that are active in turn.
 * AreaView.UpdateProgressiveReferences makes a new instance for each new look, so the cached
 * materials belong to one look only.
 */
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Views.Blinking;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>The construction state of a room's look: the building site while it expands, the finished part otherwise.</summary>
public sealed class AreaUpgradeStateView(SceneObject constructionObject, SceneObject? nonConstructionObject) : IBlinkableView
{
    private IReadOnlyList<MaterialSlot>? _materials;

    public SceneObject ConstructionObject { get; } = constructionObject;

    public IReadOnlyList<MaterialSlot> Materials => _materials ??= MaterialSlot.Under(ConstructionObject);

    public bool IsDestroyed => ConstructionObject.IsDestroyed;

    public bool IsInConstruction
    {
        // True hides the finished part and shows the site, false does the reverse; either is
        // skipped once destroyed.
        set
        {
            if (nonConstructionObject is { IsDestroyed: false } normal)
                normal.SetActive(!value);
            if (!ConstructionObject.IsDestroyed)
                ConstructionObject.SetActive(value);
        }
    }
}
