using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>
/// The firefighters and paramedics of one station. Hiring and firing keep the saved head count in step; the saved
/// staff come back once their garage area is unlocked, each taking the next saved activity of its crew.
/// </summary>
public sealed partial class EmergencyStaffModelPool : IEmergencyStaffModelPool
{
    private readonly IFireStationPersistence _persistence;
    private readonly ICrewActivityTrackerModelPool _trackers;
    private readonly EmergencyStaffModel.IFactory _factory;
    private readonly IIncidentsConfig _config;
    private readonly IDisposer _disposer;
    private readonly Dictionary<IncidentType, ReactiveCollection<IEmergencyStaffModel>> _staff = [];

    public EmergencyStaffModelPool(
        IFireStationPersistence persistence, IAreaModelPool areaModelPool, ICrewActivityTrackerModelPool crewActivityTrackers,
        EmergencyStaffModel.IFactory factory, IIncidentsConfig config, IDisposer disposer)
    {
        _persistence = persistence;
        _trackers = crewActivityTrackers;
        _factory = factory;
        _config = config;
        _disposer = disposer;
        foreach (var (area, record) in persistence.Staff)
        {
            if (!config.IsEmergencyStaff(area))
                continue;
            var type = config.AreaToIncidentType(area);
            areaModelPool.GetArea(area).UnlockState.Where(static s => s == AreaUnlockState.Unlocked).Take(1)
                .Subscribe(_ =>
                {
                    for (var i = 0; i < record.StaffAmount.Value; i++)
                        Spawn(type);
                })
                .AddTo(disposer);
        }
    }

    public IEmergencyStaffModel Create(IncidentType incidentType)
    {
        Record(incidentType).StaffAmount.Value++;
        return Spawn(incidentType);
    }

    public void Remove(IEmergencyStaffModel model)
    {
        Record(model.IncidentType).StaffAmount.Value--;
        Collection(model.IncidentType).Remove(model);
        model.Dispose();
    }

    public void Remove(IEnumerable<IEmergencyStaffModel> models)
    {
        foreach (var model in models.ToList())
            Remove(model);
    }

    public IReadOnlyReactiveCollection<IEmergencyStaffModel> GetStaff(IncidentType incidentType) => Collection(incidentType);

    private IEmergencyStaffModel Spawn(IncidentType type)
    {
        var model = _factory.Create(_persistence.FireStationId, type, _trackers.GetOrCreateTracker(type), _disposer);
        var collection = Collection(type);
        collection.Add(model);
        model.Add(Disposable.Create(() => collection.Remove(model)));
        return model;
    }

    private IStaffPersistence Record(IncidentType type)
    {
        var area = _config.GetGarageAreaType(type);
        return _persistence.Staff.TryGetValue(area, out var record)
            ? record
            : throw new KeyNotFoundException($"Fire station {_persistence.FireStationId} has no staff record for {area}");
    }

    private ReactiveCollection<IEmergencyStaffModel> Collection(IncidentType type)
    {
        if (!_staff.TryGetValue(type, out var collection))
            _staff[type] = collection = new ReactiveCollection<IEmergencyStaffModel>().AddTo(_disposer);
        return collection;
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IEmergencyStaffModelPool Create(
            IFireStationPersistence persistence, IAreaModelPool areaModelPool, ICrewActivityTrackerModelPool crewActivityTrackers) =>
            scope.Instantiate<EmergencyStaffModelPool>(persistence, areaModelPool, crewActivityTrackers);
    }
}

/// <summary>The firefighters and paramedics of one station, per incident type in spawn order.</summary>
public interface IEmergencyStaffModelPool
{
    /// <summary>Hires one member and counts it in the saved staff amount.</summary>
    IEmergencyStaffModel Create(IncidentType incidentType);

    /// <summary>Lets one member go and takes it off the saved staff amount.</summary>
    void Remove(IEmergencyStaffModel model);

    void Remove(IEnumerable<IEmergencyStaffModel> models);

    IReadOnlyReactiveCollection<IEmergencyStaffModel> GetStaff(IncidentType incidentType);
}

/// <summary>Makes the staff of a station.</summary>
public sealed partial class EmergencyStaffModelPool
{
    /// <summary>Makes the pool, which brings the saved staff back once their staff area is unlocked.</summary>
    public interface IFactory
    {
        IEmergencyStaffModelPool Create(
            IFireStationPersistence persistence, IAreaModelPool areaModelPool, ICrewActivityTrackerModelPool crewActivityTrackers);
    }
}
