using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Views.Upgrades;

/// <summary>The looks of one thing per level (the first is level 1) and what its preview adds.</summary>
public sealed record VisualProgressionItemConfig(
    IReadOnlyList<SceneObject> LevelTemplates, bool HasUpgradeAnimation = false, IReadOnlyList<SceneObject>? ExtraBuildPreviews = null)
{
    public IReadOnlyList<SceneObject> ExtraBuildPreviews { get; } = ExtraBuildPreviews ?? [];
}
