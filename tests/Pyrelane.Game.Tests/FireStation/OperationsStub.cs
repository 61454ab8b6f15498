/*
 * Lets tests build a fire station without the real operations code behind it. Bind puts one stub
 * behind the factory interfaces; each pool factory adds a word to Order through Note and hands out
 * a new Empty, while the two persistence factories leave no note. After the build a test reads
 * Order, Phones and Trucks to see when the station asked for each pool and what it had ready by
 * then. IncidentsConfigStub gives fixed rules for fire and medical incidents and has to be bound
 * separately.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Tests.FireStation;

/// <summary>
/// Stands in for the operations' parts of a station: it makes empty pools, notes the order they are asked for and what
/// the station offered at that moment, and keeps staff records that write through like the real ones.
/// </summary>
public sealed class OperationsStub :
    CrewActivityTrackerModelPool.IFactory, IncidentModelPool.IFactory, EmergencyStaffModelPool.IFactory,
    EmergencyVehicleModelPool.IFactory, PhoneModelPool.IFactory, PhoneOperatorStaffModelPool.IFactory,
    StaffHiringModelPool.IFactory, IncidentDispatchModelPool.IFactory, StaffPersistence.IFactory, IncidentsPoolPersistence.IFactory
{
    /// <summary>
    /// One word per pool, in the order of the calls. Stations that share a stub append to the same
    /// list, so their words follow one another here.
    /// </summary>
    public List<string> Order { get; } = [];

    /// <summary>Per station, the phone items and truck items the pools found.</summary>
    public Dictionary<int, List<int>> Phones { get; } = [];

    /// <summary>
    /// Keyed by fire station id. A station whose garage holds no trucks gets no entry at all, not
    /// an empty list, so a test should check for the key first.
    /// </summary>
    public Dictionary<int, List<int>> Trucks { get; } = [];

    /// <summary>
    /// The same instance goes under each interface, so calls made through any of them end up in one
    /// Order. A factory interface added to the class must be added here too, or the scope will not
    /// find it.
    /// </summary>
    public void Bind(IScopeBuilder scope)
    {
        scope.BindInstance(this).As<CrewActivityTrackerModelPool.IFactory>().As<IncidentModelPool.IFactory>()
            .As<EmergencyStaffModelPool.IFactory>().As<EmergencyVehicleModelPool.IFactory>().As<PhoneModelPool.IFactory>()
            .As<PhoneOperatorStaffModelPool.IFactory>().As<StaffHiringModelPool.IFactory>().As<IncidentDispatchModelPool.IFactory>()
            .As<StaffPersistence.IFactory>().As<IncidentsPoolPersistence.IFactory>();
    }

    /// <summary>
    /// The factories are implemented explicitly because several Create methods differ only in their
    /// return type: those for vehicles and phones both take just the item pool, and those for
    /// hiring and dispatch just the station model.
    /// </summary>
    ICrewActivityTrackerModelPool CrewActivityTrackerModelPool.IFactory.Create(IFireStationPersistence persistence) =>
        Note<ICrewActivityTrackerModelPool>("trackers", new Empty());

    IIncidentModelPool IncidentModelPool.IFactory.Create(
        int fireStationId, IIncidentsPoolPersistence persistence, ICrewActivityTrackerModelPool crewActivityTrackers) =>
        Note<IIncidentModelPool>("incidents", new Empty());

    IEmergencyStaffModelPool EmergencyStaffModelPool.IFactory.Create(
        IFireStationPersistence persistence, IAreaModelPool areaModelPool, ICrewActivityTrackerModelPool crewActivityTrackers) =>
        Note<IEmergencyStaffModelPool>("staff", new Empty());

    IEmergencyVehicleModelPool EmergencyVehicleModelPool.IFactory.Create(IUpgradeableItemPool itemPool)
    {
        // The query runs while the pool is being created, so it shows what the item pool held at
        // that moment. If the station made its vehicle pool before filling in its items, Trucks
        // would stay without an entry.
        var trucks = itemPool.GetUpgradeableItems(AreaType.Garage).Where(static i => i.ItemType == (int)GarageItemType.FireTruck).ToList();
        if (trucks.Count > 0)
            Trucks[trucks[0].AreaId.FireStationId] = [.. trucks.Select(static i => i.ItemId)];
        return Note<IEmergencyVehicleModelPool>("vehicles", new Empty());
    }

    IPhoneModelPool PhoneModelPool.IFactory.Create(IUpgradeableItemPool itemPool)
    {
        // Works as for the trucks: the station id is read off the first phone, which is why an
        // empty list has to be skipped.
        var phones = itemPool.GetUpgradeableItems(AreaType.Lobby).Where(static i => i.ItemType == (int)LobbyItemType.Phone).ToList();
        if (phones.Count > 0)
            Phones[phones[0].AreaId.FireStationId] = [.. phones.Select(static i => i.ItemId)];
        return Note<IPhoneModelPool>("phones", new Empty());
    }

    IPhoneOperatorStaffModelPool PhoneOperatorStaffModelPool.IFactory.Create(IPhoneModelPool phonePool, IFireStationPersistence persistence) =>
        Note<IPhoneOperatorStaffModelPool>("operators", new Empty());

    /// <summary>
    /// The station model passed in may still be under construction. If its operator pool is not set
    /// yet, the word becomes "hiring early"; nothing is thrown, so the build runs on and the wrong
    /// order shows in Order.
    /// </summary>
    IStaffHiringModelPool StaffHiringModelPool.IFactory.Create(IFireStationModel fireStationModel) =>
        Note<IStaffHiringModelPool>(fireStationModel.PhoneOperatorStaffModelPool is null ? "hiring early" : "hiring", new Empty());

    /// <summary>
    /// Dispatch has to come after hiring, and is noted as "dispatch early" when the hiring pool is
    /// still null.
    /// </summary>
    IIncidentDispatchModelPool IncidentDispatchModelPool.IFactory.Create(IFireStationModel fireStationModel) =>
        Note<IIncidentDispatchModelPool>(fireStationModel.StaffHiringModelPool is null ? "dispatch early" : "dispatch", new Empty());

    IStaffPersistence StaffPersistence.IFactory.Create(StaffSavegame savegame) => new StaffRecord(savegame);

    /// <summary>
    /// The savegame is ignored, so saved incidents do not come back through this stub.
    /// </summary>
    IIncidentsPoolPersistence IncidentsPoolPersistence.IFactory.Create(IncidentsPoolSavegame savegame) => new Empty();

    /// <summary>
    /// Returns its argument unchanged, which lets a factory note its part and deliver the pool in a
    /// single expression.
    /// </summary>
    private T Note<T>(string part, T made)
    {
        Order.Add(part);
        return made;
    }

    /// <summary>A staff record whose head count writes through.</summary>
    private sealed class StaffRecord(StaffSavegame savegame) : IStaffPersistence
    {
        /// <summary>
        /// Starts from the saved amount and writes each change back into the same savegame object,
        /// so a test can read the result from there.
        /// </summary>
        public IReactiveProperty<int> StaffAmount { get; } =
            ReactiveExtensions.GetReactivePersistence(
                savegame.StaffAmount, a => savegame.StaffAmount = a, new Disposer(new RecordingLogger(), DisposerType.Level));

        /// <summary>
        /// Stays empty, because the two methods that would change the counts throw.
        /// </summary>
        public IReadOnlyReactiveDictionary<EmergencyStaffActivity, int> CrewCountByActivity { get; } =
            new ReactiveDictionary<EmergencyStaffActivity, int>();

        public void AddCrewOnActivity(EmergencyStaffActivity activity) => throw new NotSupportedException();

        public void RemoveCrewFromActivity(EmergencyStaffActivity activity) => throw new NotSupportedException();

        /// <summary>
        /// Gives an empty stack whatever the crew size, so no crew member resumes a saved activity.
        /// </summary>
        public Stack<EmergencyStaffActivity> TakeInitialActivities(int crewSize) => new();
    }

    /// <summary>Every pool, empty.</summary>
    private sealed class Empty :
        ICrewActivityTrackerModelPool, IIncidentModelPool, IEmergencyStaffModelPool, IEmergencyVehicleModelPool, IPhoneModelPool,
        IPhoneOperatorStaffModelPool, IStaffHiringModelPool, IIncidentDispatchModelPool, IIncidentsPoolPersistence
    {
        /// <summary>
        /// Shared by both incident queries. Nothing adds to it, since SpawnIncident throws, so
        /// callers may subscribe but see no incident arrive.
        /// </summary>
        private readonly ReactiveCollection<IIncidentModel> _incidents = [];

        public IReadOnlyReactiveDictionary<IncidentType, ICrewActivityTrackerModel> TrackersByIncidentType { get; } =
            new ReactiveDictionary<IncidentType, ICrewActivityTrackerModel>();

        public IReadOnlyList<IPhoneModel> Phones { get; } = [];

        public IReadOnlyReactiveCollection<IPhoneOperatorStaffModel> Staff { get; } = new ReactiveCollection<IPhoneOperatorStaffModel>();

        public IEnumerable<IIncidentsPersistence> Incidents { get; } = [];

        /// <summary>
        /// Members that would have to produce a working model throw instead of returning null, so a
        /// test that goes beyond wiring up the station stops at the call itself and not at some
        /// later use.
        /// </summary>
        public ICrewActivityTrackerModel GetOrCreateTracker(IncidentType incidentType) => throw new NotSupportedException();

        public IIncidentModel SpawnIncident(IncidentType incidentType) => throw new NotSupportedException();

        public IReadOnlyReactiveCollection<IIncidentModel> GetIncidents(IncidentType incidentType) => _incidents;

        public IReadOnlyReactiveCollection<IIncidentModel> GetAllIncidents() => _incidents;

        /// <summary>
        /// Emits once to each subscriber and then completes: a value computed from it gets its
        /// first result but is not refreshed afterwards.
        /// </summary>
        public IObservable<Unit> ObserveAnyIncidentStateChange() => Observable.Return(Unit.Default);

        public IEmergencyStaffModel Create(IncidentType incidentType) => throw new NotSupportedException();

        public void Remove(IEmergencyStaffModel model) => throw new NotSupportedException();

        public void Remove(IEnumerable<IEmergencyStaffModel> models) => throw new NotSupportedException();

        /// <summary>
        /// Makes a new collection on each call, unlike the incident queries, so two results are
        /// equal in content but are not the same instance.
        /// </summary>
        public IReadOnlyReactiveCollection<IEmergencyStaffModel> GetStaff(IncidentType incidentType) =>
            new ReactiveCollection<IEmergencyStaffModel>();

        public IReadOnlyList<IEmergencyVehicleModel> GetVehicles(IncidentType incidentType) => [];

        public IPhoneOperatorStaffModel Create(IPhoneModel phoneModel) => throw new NotSupportedException();

        public void Remove(IPhoneOperatorStaffModel model) => throw new NotSupportedException();

        /// <summary>
        /// Fails like a lookup of a missing key, since this pool holds no area, and names the area
        /// asked for.
        /// </summary>
        public IStaffHiringModel GetModel(AreaType areaType) => throw new KeyNotFoundException($"No hiring for {areaType}");

        public IIncidentDispatchModel GetModel(IncidentType incidentType) => throw new NotSupportedException();

        public IIncidentsPersistence GetOrCreateIncidentPersistence(IncidentType incidentType, IncidentStateType incidentState) =>
            throw new NotSupportedException();
    }
}

/// <summary>Fire crews of 4 from the garage, medical crews of 3 from the medical garage.</summary>
public sealed class IncidentsConfigStub : IIncidentsConfig
{
    public float CallExpirationTimeInSeconds => 30;

    public float IncidentAssignExpirationTimeInSeconds => 60;

    /// <summary>
    /// Only the two garages map to an incident type; any other area throws, so callers should ask
    /// IsEmergencyStaff first.
    /// </summary>
    public IncidentType AreaToIncidentType(AreaType areaType) => areaType switch
    {
        AreaType.Garage => IncidentType.Fire,
        AreaType.MedicalGarage => IncidentType.Medical,
        _ => throw new KeyNotFoundException($"{areaType} is no garage"),
    };

    public AreaType GetGarageAreaType(IncidentType incidentType) => Fire(incidentType) ? AreaType.Garage : AreaType.MedicalGarage;

    public bool IsEmergencyStaff(AreaType areaType) => areaType is AreaType.Garage or AreaType.MedicalGarage;

    public AreaType GetEquipmentAreaType(IncidentType incidentType) => Fire(incidentType) ? AreaType.Equipment : AreaType.MedicalEquipment;

    /// <summary>
    /// The three queue lookups throw, so this config serves only tests in which no crew is sent to
    /// a queue.
    /// </summary>
    public FireStationQueueIdentifier GetEquipmentQueueIdentifier(IncidentType incidentType) => throw new NotSupportedException();

    public FireStationQueueIdentifier GetCooldownQueueIdentifier(IncidentType incidentType) => throw new NotSupportedException();

    public FireStationQueueIdentifier GetGarageQueueIdentifier(IncidentType incidentType) => throw new NotSupportedException();

    /// <summary>
    /// The layout tests expect the same numbers as boarding places, 4 in the garage and 3 for other
    /// vehicles, so a change here should be matched there.
    /// </summary>
    public int GetStaffPerVehicle(IncidentType incidentType) => Fire(incidentType) ? 4 : 3;

    public StatType GetStaffAmountStat(IncidentType incidentType) =>
        Fire(incidentType) ? StatType.FirefighterSlotsAmount : StatType.ParamedicSlotsAmount;

    public StatType GetIncidentSpawnIntervalState(IncidentType incident) =>
        Fire(incident) ? StatType.IncidentSpawnInterval : StatType.MedicalIncidentSpawnInterval;

    public StatType GetResolutionDurationStat(IncidentType incident) =>
        Fire(incident) ? StatType.ResolutionDuration : StatType.MedicalResolutionDuration;

    public StatType GetResolutionIncomeStat(IncidentType incident) =>
        Fire(incident) ? StatType.ResolutionIncome : StatType.MedicalResolutionIncome;

    public StatType GetEquipmentDurationStat(IncidentType incident) =>
        Fire(incident) ? StatType.EquipmentDuration : StatType.MedicalEquipmentDuration;

    public StatType GetLockerSlotsAmountStat(IncidentType incident) =>
        Fire(incident) ? StatType.LockerSlotsAmount : StatType.MedicalLockerSlotsAmount;

    public StatType GetVehicleAmountStat(IncidentType incident) => Fire(incident) ? StatType.FireTruckAmount : StatType.AmbulanceAmount;

    /// <summary>
    /// The mean of the two crew sizes, (4 + 3) / 2 = 3.5. It is a constant, so it has to be changed
    /// together with GetStaffPerVehicle.
    /// </summary>
    public double GetAverageStaffPerVehicle() => 3.5;

    public IEnumerable<IncidentType> GetIncidentTypes() => [IncidentType.Fire, IncidentType.Medical];

    public int GetCallCapPerPhone(IncidentType incidentType) => 2;

    /// <summary>
    /// The choice behind each pair of values in this class. Any type other than Fire falls on the
    /// medical side without an error, so a third incident type would get medical values.
    /// </summary>
    private static bool Fire(IncidentType type) => type == IncidentType.Fire;
}
