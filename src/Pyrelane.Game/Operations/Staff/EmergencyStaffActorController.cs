using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>
/// Joins a staff member to its figure and runs its routine: the figure follows the member's destination, with its
/// agent or, while the member stands in a line, in a straight line; arrivals and unreachable targets go back to the
/// member; a member on board comes back to cool down when its vehicle is home. A routine that fails gives back its
/// point, place and seat and starts again on a later frame, so the member resumes at its activity instead of
/// standing still with its crew's vehicle waiting for ever.
/// </summary>
public sealed class EmergencyStaffActorController
{
    private readonly IEmergencyStaffModel _model;
    private readonly IStaffActorView _view;
    private readonly IFrameLoop _frames;
    private readonly TweenRunner _tweens;
    private readonly IMVPLogger _logger;
    private readonly ICityFireStations _city;
    private readonly ICustomLifecycle _stateLifecycle;
    private readonly ICustomLifecycle _movement;
    private BehaviourTreeModel? _tree;

    public EmergencyStaffActorController(
        IEmergencyStaffModel model, Vector3 startPosition, IStaffActorViewFactory views,
        IEmergencyStaffBehaviourTreeFactory trees, BehaviourTreeModel.Factory treeModels,
        EmergencyStaffActorBlackboard.Factory blackboards, IFrameLoop frames, TweenRunner tweens, IMVPLogger logger,
        ICityFireStations city)
    {
        _model = model;
        _frames = frames;
        _tweens = tweens;
        _logger = logger;
        _city = city;
        _stateLifecycle = CustomLifecycle.Create(model);
        _movement = CustomLifecycle.Create(model);
        _view = views.Spawn(model);
        var blackboard = blackboards.Create();
        var tree = trees.CreateBehaviourTree(blackboard, model, model.IncidentType);
        _view.Agent.SetPosition(startPosition, 1f);
        _view.IsEquipped = false;
        _view.Agent.Enabled = true;
        model.State.Subscribe(OnState).AddTo(model);
        model.Add(Disposable.Create(OnDisposed));
        model.MoveViaNavMesh.Subscribe(on => _view.Agent.Enabled = on).AddTo(model);
        model.CurrentDestination.Subscribe(OnDestination).AddTo(model);
        model.Visible.Subscribe(visible => _view.Visible = visible).AddTo(model);
        model.SpeedPercentage.Subscribe(speed => _view.SpeedPercentage = speed).AddTo(model);
        model.IsEquipped.Subscribe(equipped => _view.IsEquipped = equipped).AddTo(model);
        model.IsSeated.Subscribe(seated => _view.IsSeated = seated).AddTo(model);
        _view.Agent.OnDestinationReached.Subscribe(OnArrived).AddTo(model);
        _view.Agent.OnDestinationError.Where(static e => e.Reason != NavMeshDestinationError.DestinationCancelled)
            .Subscribe(OnError).AddTo(model);

        _tree = treeModels.Create(blackboard, tree);
        _tree.RestartAfterFailure(() =>
        {
            model.ReleaseHeld();
            model.SetDestination(Optional.Empty<Vector3>(), Optional.Empty<float>());
        }).AddTo(model);
        _tree.Start();
    }

    private void OnDestination(NavigationDestination destination)
    {
        _movement.Reset();
        if (!destination.HasDestination)
        {
            _view.Agent.ClearDestination();
            return;
        }

        if (_model.MoveViaNavMesh.Value)
            _view.Agent.SetDestination(destination.Point, destination.MaxSamplingDistanceOr(1f));
        else
            MoveStraightTo(destination.Point);
    }

    // Apart from the walks with the agent, which are most of them and so make no closure for a point they never move to.
    private void MoveStraightTo(Vector3 point)
    {
        _frames.NextFrame().Subscribe(_ =>
        {
            _view.IsMovingWithoutNavMesh = true;
            var speed = _view.Agent.Speed;
            var duration = speed > 0 ? Vector3.Distance(_view.Position, point) / speed : 0;
            var move = _tweens.To(() => _view.Position, value => _view.Position = value, point, duration);
            move.SetEase(Ease.Linear);
            move.OnComplete(() =>
            {
                _movement.Reset();
                OnArrived();
            });
            _movement.Add(Disposable.Create(() =>
            {
                move.Kill();
                _view.IsMovingWithoutNavMesh = false;
            }));
        }).AddTo(_movement);
    }

    private void OnArrived()
    {
        var rotation = _model.CurrentDestinationRotation;
        if (rotation.IsPresent)
            _view.Rotation = rotation.ValueOr(Quaternion.Identity);
        _model.TriggerDestinationReached();
    }

    private void OnError(NavMeshDestinationException error)
    {
        var target = _model.CurrentDestination.Value.Destination.Match(static p => p.ToString(), static () => "N/A");
        _logger.Error(error, "Destination could not be reached: Staff in city {0} at position {1} couldn't reach {2}",
            _city.CityId, _view.Position, target);
        _model.TriggerDestinationUnreachable();
    }

    private void OnState(EmergencyStaffState state)
    {
        _stateLifecycle.Reset();
        _view.DebugText = state.ToString();
        if (state != EmergencyStaffState.Deployed)
            return;
        _model.AssignedEmergencyVehicle.IfPresent(vehicle =>
            vehicle.State.Where(static s => s == EmergencyVehicleState.Idle).Take(1).Subscribe(_ =>
            {
                _model.ReleaseInteractionPoint();
                _model.State.Value = EmergencyStaffState.Cooldown;
            }).AddTo(_stateLifecycle));
    }

    private void OnDisposed()
    {
        _view.Agent.ClearDestination();
        _tree?.Stop();
        _tree?.Dispose();
        _tree = null;
    }

    /// <summary>Places a member's figure at a point of the scene and starts its routine; the member owns the result.</summary>
    public sealed class Factory(IScope scope) : Factory<IEmergencyStaffModel, Vector3, EmergencyStaffActorController>(scope);
}
