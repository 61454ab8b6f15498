using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>A phone of the lobby: its item, where its operator sits, and where its ring shows.</summary>
public sealed record PhoneLayout(int ItemId, SceneObject SeatPose, SceneObject RingAnchor);
