using Pyrelane.Art.Furniture;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>
/// One item of a room: its view object (where level copies go), its focus point, where a figure stands or sits at it,
/// one place per interaction slot at its top level, the placeholder shown before it is bought, and an inactive
/// template per level (level 1 uses the first; levels past the list use the last), its few looks spread over them.
/// </summary>
public sealed record ItemLayout(
    int ItemId,
    int ItemType,
    FurnitureKind Kind,
    int AreaLevel,
    SceneObject View,
    SceneObject FocusPoint,
    SceneObject StaffPose,
    IReadOnlyList<SceneObject> InteractionPoints,
    SceneObject? Placeholder,
    IReadOnlyList<SceneObject> LevelTemplates,
    bool HasSmoke,
    bool IsSeated,
    Bounds Solid)
{
    /// <summary>The template of look <paramref name="look"/> from 1 (the first level's) to the finest, whichever levels show it.</summary>
    public SceneObject Look(int look)
    {
        var looks = LevelTemplates.Distinct().ToList();
        return looks[Math.Clamp(look, 1, looks.Count) - 1];
    }
}
