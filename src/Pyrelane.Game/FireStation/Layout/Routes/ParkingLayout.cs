using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>Where a garage's vehicle item parks (facing out of the front) and where its crew get in.</summary>
public sealed record ParkingLayout(int ItemId, SceneObject Pose, IReadOnlyList<SceneObject> BoardingPoints);
