using System.Reactive.Linq;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>The vehicles of a station: every truck item of the garage and every ambulance item of the medical garage.</summary>
public sealed partial class EmergencyVehicleModelPool : IEmergencyVehicleModelPool
{
    /// <summary>The item type of a parking spot in both garages.</summary>
    public const int VehicleItemType = 1;

    private readonly Dictionary<IncidentType, List<IEmergencyVehicleModel>> _vehicles;

    public EmergencyVehicleModelPool(IUpgradeableItemPool itemPool, EmergencyVehicleModel.IFactory factory)
    {
        _vehicles = Enum.GetValues<IncidentType>().ToDictionary(static t => t, static _ => new List<IEmergencyVehicleModel>());
        foreach (var (area, type) in new[] { (AreaType.Garage, IncidentType.Fire), (AreaType.MedicalGarage, IncidentType.Medical) })
            foreach (var item in itemPool.GetUpgradeableItems(area).Where(static i => i.ItemType == VehicleItemType))
                _vehicles[type].Add(factory.Create(type, item));
    }

    public IReadOnlyList<IEmergencyVehicleModel> GetVehicles(IncidentType incidentType) => _vehicles[incidentType];

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IEmergencyVehicleModelPool Create(IUpgradeableItemPool itemPool) =>
            scope.Instantiate<EmergencyVehicleModelPool>(itemPool);
    }
}

/// <summary>The vehicles of one station, per incident type in garage item order.</summary>
public interface IEmergencyVehicleModelPool
{
    IReadOnlyList<IEmergencyVehicleModel> GetVehicles(IncidentType incidentType);
}

/// <summary>Makes the vehicles of a station.</summary>
public sealed partial class EmergencyVehicleModelPool
{
    /// <summary>Makes one vehicle per truck and ambulance item of the station.</summary>
    public interface IFactory
    {
        IEmergencyVehicleModelPool Create(IUpgradeableItemPool itemPool);
    }
}
