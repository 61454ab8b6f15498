using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>A named point the introduction points the camera at, by its id.</summary>
public sealed record WaypointLayout(int Id, string Name, SceneObject Anchor);
