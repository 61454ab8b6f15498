using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>Where a member in the middle of its routine stands when the scene is built.</summary>
public interface IEmergencyStaffSpawnPositionProvider
{
    Vector3 GetSpawnPosition(int fireStationId, EmergencyStaffActivity activity, IncidentType incidentType);
}

/// <summary>
/// Idle staff start at the station's spawn point; others at the second place of the line of their activity, members
/// cooling down at the kitchen and the bathroom in turn.
/// </summary>
public sealed class EmergencyStaffSpawnPositionProvider(IStationStaffScene scene, IQueueViewPool queueViews)
    : IEmergencyStaffSpawnPositionProvider
{
    private int _cooldownCounter;

    public Vector3 GetSpawnPosition(int fireStationId, EmergencyStaffActivity activity, IncidentType incidentType) =>
        activity switch
        {
            EmergencyStaffActivity.Idle => scene.GetSpawnPoint(fireStationId),
            EmergencyStaffActivity.Equip => Slot(fireStationId, incidentType switch
            {
                IncidentType.Fire => FireStationQueueIdentifier.EquipmentRoomEquip,
                IncidentType.Medical => FireStationQueueIdentifier.MedicalEquipmentRoomEquip,
                _ => throw new ArgumentOutOfRangeException(nameof(incidentType), incidentType, "No such incident type"),
            }),
            EmergencyStaffActivity.Garage or EmergencyStaffActivity.Unequip => Slot(fireStationId, incidentType switch
            {
                IncidentType.Fire => FireStationQueueIdentifier.EquipmentRoomCooldown,
                IncidentType.Medical => FireStationQueueIdentifier.MedicalEquipmentRoomCooldown,
                _ => throw new ArgumentOutOfRangeException(nameof(incidentType), incidentType, "No such incident type"),
            }),
            EmergencyStaffActivity.Cooldown => Slot(fireStationId,
                _cooldownCounter++ % 2 == 0 ? FireStationQueueIdentifier.Kitchen : FireStationQueueIdentifier.Bathroom),
            _ => throw new ArgumentOutOfRangeException(nameof(activity), activity, "No such activity"),
        };

    private Vector3 Slot(int fireStationId, FireStationQueueIdentifier queue) =>
        queueViews.GetQueueView(fireStationId, queue).GetPositionInQueue(1);
}

/// <summary>
/// Puts one station's staff into the scene once the station is unlocked: members resuming a routine appear at once at
/// the line of their activity, idle and newly hired ones walk in from the spawn point one at a time, at least
/// <see cref="SpawnDelayInSeconds"/> of game time apart. A member let go before it walked in never appears.
/// </summary>
public sealed class EmergencyStaffSpawner
{
    /// <summary>The least game time between two members walking in.</summary>
    public const double SpawnDelayInSeconds = 0.3f;

    private readonly IFireStationModel _station;
    private readonly EmergencyStaffActorController.Factory _controllers;
    private readonly IEmergencyStaffSpawnPositionProvider _positions;
    private readonly IStationStaffScene _scene;
    private readonly List<IEmergencyStaffModel> _toSpawn = [];
    private double _sinceLastSpawn = SpawnDelayInSeconds;

    public EmergencyStaffSpawner(
        IFireStationModel station, EmergencyStaffActorController.Factory controllers, IEmergencyStaffSpawnPositionProvider positions,
        IStationStaffScene scene, IScaledTimeProvider time, IFrameLoop frames, IDisposer disposer)
    {
        _station = station;
        _controllers = controllers;
        _positions = positions;
        _scene = scene;
        time.OnUpdate.Subscribe(() => Step(time.DeltaTime)).AddTo(disposer);
        station.FireStationUnlockModel.UnlockState.Where(static s => s == AreaUnlockState.Unlocked).Take(1)
            .SelectMany(_ => frames.NextFrame())
            .Subscribe(_ =>
            {
                foreach (var type in Enum.GetValues<IncidentType>())
                    SetUp(station.EmergencyStaffModelPool.GetStaff(type), disposer);
            })
            .AddTo(disposer);
    }

    private void SetUp(IReadOnlyReactiveCollection<IEmergencyStaffModel> staff, IDisposer disposer)
    {
        foreach (var model in staff.ToList())
        {
            if (model.CurrentActivity == EmergencyStaffActivity.Idle)
                _toSpawn.Add(model);
            else
                _controllers.Create(model, _positions.GetSpawnPosition(model.FireStationId, model.CurrentActivity, model.IncidentType));
        }

        staff.ObserveAdd().Subscribe(e => _toSpawn.Add(e.Value)).AddTo(disposer);
        staff.ObserveRemove().Subscribe(e => _toSpawn.Remove(e.Value)).AddTo(disposer);
    }

    private void Step(double delta)
    {
        _sinceLastSpawn += delta;
        if (_toSpawn.Count == 0 || _sinceLastSpawn < SpawnDelayInSeconds)
            return;
        var model = _toSpawn[0];
        _toSpawn.RemoveAt(0);
        _controllers.Create(model, _scene.GetSpawnPoint(_station.FireStationId));
        _sinceLastSpawn = 0;
    }

    /// <summary>Makes the spawner of one station; it lives with the level.</summary>
    public sealed class Factory(IScope scope) : Factory<IFireStationModel, EmergencyStaffSpawner>(scope);
}

/// <summary>How many of a station's staff are free for a call, for the statistics.</summary>
public interface IIdlingStaffProvider
{
    IReadOnlyReactiveProperty<int> GetIdlingStaffCount(int stationId);
}

/// <inheritdoc cref="IIdlingStaffProvider"/>
public sealed class IdlingStaffProvider(ICityFireStations city, IDisposer disposer) : IIdlingStaffProvider
{
    public IReadOnlyReactiveProperty<int> GetIdlingStaffCount(int stationId)
    {
        var pool = city.GetFireStation(stationId).EmergencyStaffModelPool;
        return Enum.GetValues<IncidentType>().Select(type => IdleCount(pool.GetStaff(type))).CombineToSum()
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    private static IObservable<int> IdleCount(IReadOnlyReactiveCollection<IEmergencyStaffModel> staff) =>
        staff.ObserveCountChanged(true)
            .Select(_ => staff.Select(static m => m.State.AsUnit()).Merge().StartWith(Unit.Default))
            .Switch()
            .Select(_ => staff.Count(static m => m.State.Value == EmergencyStaffState.Idling))
            .DistinctUntilChanged();
}
