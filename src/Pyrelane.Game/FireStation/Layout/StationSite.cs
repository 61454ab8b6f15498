using System.Numerics;
using Pyrelane.Game.FireStation.Layout.Rooms;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>Where one station of a city stands and which floor plan it is built from.</summary>
public sealed record StationSite(int StationId, FloorPlan Plan, Vector3 Origin);
