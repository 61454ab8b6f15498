using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>Pairs one station's waiting calls of one type with whole crews of idle staff, and crews with vehicles.</summary>
public interface IIncidentDispatchModel
{
    void Initialize();

    /// <summary>The vehicle a deploying staff member at the head of the garage line boards.</summary>
    IEmergencyVehicleModel GetVehicleToDispatchWith();
}

/// <summary>The crew dispatch of one station, one per incident type.</summary>
public interface IIncidentDispatchModelPool
{
    IIncidentDispatchModel GetModel(IncidentType incidentType);
}

/// <summary>Makes the crew dispatch of a station.</summary>
public sealed partial class IncidentDispatchModelPool
{
    /// <summary>Makes the dispatch of a station that is still being built; its staff, vehicles and calls exist.</summary>
    public interface IFactory
    {
        IIncidentDispatchModelPool Create(IFireStationModel fireStationModel);
    }
}
