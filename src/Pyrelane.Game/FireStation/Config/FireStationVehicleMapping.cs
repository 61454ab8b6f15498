using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.FireStation.Config;

/// <summary>The vehicle type a station sends to one incident type.</summary>
public sealed record FireStationVehicleMapping(IncidentType IncidentType, EmergencyVehicleType EmergencyVehicleType);
