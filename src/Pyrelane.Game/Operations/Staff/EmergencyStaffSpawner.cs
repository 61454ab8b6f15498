using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.ActorBehaviour;

namespace Pyrelane.Game.Operations.Staff;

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
