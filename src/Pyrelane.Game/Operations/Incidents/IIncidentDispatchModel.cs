using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>Pairs one station's waiting calls of one type with whole crews of idle staff, and crews with vehicles.</summary>
public interface IIncidentDispatchModel
{
    void Initialize();

    /// <summary>The vehicle a deploying staff member at the head of the garage line boards.</summary>
    IEmergencyVehicleModel GetVehicleToDispatchWith();
}
