using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Layout.Routes;

/// <summary>One lane's gate: its refill station, its lane number (from 1), its arm with the arm's two turns, signs and ring.</summary>
public sealed record LaneGateLayout(
    int RefillStationItemId, int LaneNumber, SceneObject Arm, Quaternion Closed, Quaternion Open, float Seconds,
    IReadOnlyList<SceneObject> Signs, SceneObject Ring);
