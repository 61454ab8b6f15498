using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Layout.Rooms;

/// <summary>
/// The look of a room at one expansion level: an inactive template (floor, walls, and the construction object of the
/// next expansion, named and tagged "ConstructionSite"; the top level has none), with the bounds smoke fills, the
/// expand focus point (the timer floats 2.5 above it) and the floor figures wander on at that level.
/// </summary>
public sealed record RoomTemplateLayout(
    int Level, SceneObject Template, Bounds SmokeBounds, SceneObject ExpandFocusPoint, Bounds FloorBounds,
    SceneObject? ConstructionObject, SceneObject? NormalObject);
