using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.FireEmergency.Unlock;

/// <summary>What brings the first city's upgrade count nearer to the lesson's target.</summary>
/// <param name="Kind">
/// Whether to build a station, open a complex of a built station, upgrade the built rooms' items, or nothing while the
/// target is met.
/// </param>
/// <param name="StationId">The station to build, or whose complex to open, or 0.</param>
/// <param name="StationName">That station's name as the city names it, or empty.</param>
/// <param name="Complex">The complex to open, when that is the way on.</param>
public readonly record struct FireEmergencyUnlockWayOn(
    FireEmergencyUnlockWayOnKind Kind, int StationId, string StationName, AreaComplexType Complex = default);
