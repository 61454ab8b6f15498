/*
 * Holds the live state of one emergency staff member as reactive values that its figure and
 * routine watch, and changes it through small setters. The activity is reported to the crew's
 * shared tracker, while the state is a separate value that only starts out derived from the
 * activity. A member can hold an interaction point, a queue ticket and a place on a vehicle's
 * crew, and ReleaseHeld gives back all three. Movement is a round trip: SetDestination publishes a
 * target, the actor controller moves the figure, and the Trigger methods report the outcome to
 * subscribers. Everything created here hangs on one lifecycle, which Dispose resets last.
 */
using System.Numerics;
using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>
/// One firefighter or paramedic, and the owner of everything that exists for it. Disposing it counts the end of its
/// activity, frees its point, gives up its place in a line and leaves its vehicle's crew before its owner ends.
/// </summary>
public sealed class EmergencyStaffModel : IEmergencyStaffModel
{
    private readonly ICrewActivityTrackerModel _tracker;
    private readonly ICooldownAreaDecider _areaDecider;
    private readonly ICustomLifecycle _disposer;
    /// <summary>
    /// Carries only the subscription to the current vehicle's incident, so an assignment can end
    /// without touching the rest of the member.
    /// </summary>
    private readonly ICustomLifecycle _assignment;
    /// <summary>
    /// A subject replays nothing, so a listener that subscribes after an arrival hears only of the
    /// next one.
    /// </summary>
    private readonly Subject<Unit> _reached = new();
    private readonly Subject<Unit> _unreachable = new();
    private readonly ReactiveProperty<bool> _visible;
    private readonly ReactiveProperty<bool> _moveViaNavMesh;
    private readonly ReactiveProperty<AreaType> _intention;
    private readonly ReactiveProperty<bool> _waitingInQueue;
    private readonly ReactiveProperty<float> _speed;
    private readonly ReactiveProperty<bool> _equipped;
    private readonly ReactiveProperty<bool> _seated;
    private readonly ReactiveProperty<NavigationDestination> _destination;
    private bool _disposed;

    public EmergencyStaffModel(
        int fireStationId, IncidentType incidentType, ICrewActivityTrackerModel tracker, IDisposer parent,
        ICooldownAreaDecider areaDecider, ICountdownTimerFactory timers)
    {
        FireStationId = fireStationId;
        IncidentType = incidentType;
        _tracker = tracker;
        _areaDecider = areaDecider;
        _disposer = CustomLifecycle.Create(parent);
        InteractionTimer = timers.Create(EngineTimeType.ScaledTime, _disposer);
        _assignment = CustomLifecycle.Create(_disposer);
        _reached.AddTo(_disposer);
        _unreachable.AddTo(_disposer);
        _visible = new ReactiveProperty<bool>(true).AddTo(_disposer);
        _moveViaNavMesh = new ReactiveProperty<bool>(true).AddTo(_disposer);
        _intention = new ReactiveProperty<AreaType>(AreaType.Waiting).AddTo(_disposer);
        _waitingInQueue = new ReactiveProperty<bool>(false).AddTo(_disposer);
        _speed = new ReactiveProperty<float>(0).AddTo(_disposer);
        _equipped = new ReactiveProperty<bool>(false).AddTo(_disposer);
        _seated = new ReactiveProperty<bool>(false).AddTo(_disposer);
        _destination = new ReactiveProperty<NavigationDestination>(NavigationDestination.Empty()).AddTo(_disposer);
        // Takes over an activity from the tracker without reporting a start; the matching finish
        // is reported by SetActivity or Dispose. It must come before State, which is derived from
        // it: a member saved in Garage, for example, starts as Deploying, with no vehicle assigned
        // yet.
        CurrentActivity = tracker.TakeInitialActivity();
        State = new ReactiveProperty<EmergencyStaffState>(CurrentActivity.ToInitialStaffState()).AddTo(_disposer);
    }

    public int FireStationId { get; }

    public IncidentType IncidentType { get; }

    public IReactiveProperty<EmergencyStaffState> State { get; }

    public IReadOnlyReactiveProperty<bool> Visible => _visible;

    public IReadOnlyReactiveProperty<float> SpeedPercentage => _speed;

    public IReadOnlyReactiveProperty<bool> IsEquipped => _equipped;

    public IReadOnlyReactiveProperty<bool> IsSeated => _seated;

    public IReadOnlyReactiveProperty<bool> MoveViaNavMesh => _moveViaNavMesh;

    public IReadOnlyReactiveProperty<AreaType> CurrentIntention => _intention;

    public IReadOnlyReactiveProperty<bool> WaitingInQueue => _waitingInQueue;

    public IReadOnlyReactiveProperty<NavigationDestination> CurrentDestination => _destination;

    public IOptional<Quaternion> CurrentDestinationRotation { get; private set; } = Optional.Empty<Quaternion>();

    public IObservable<Unit> OnDestinationReached => _reached;

    public IObservable<Unit> OnDestinationUnreachable => _unreachable;

    public IOptional<IInteractionPointModel> CurrentInteractionPoint { get; private set; } = Optional.Empty<IInteractionPointModel>();

    public IOptional<IEmergencyVehicleModel> AssignedEmergencyVehicle { get; private set; } = Optional.Empty<IEmergencyVehicleModel>();

    /// <summary>
    /// Worked out once in AssignVehicle and not refreshed when other members join or leave the
    /// crew.
    /// </summary>
    public IOptional<int> IndexOnCrew { get; private set; } = Optional.Empty<int>();

    public EmergencyStaffActivity CurrentActivity { get; private set; }

    public IOptional<IQueueTicket> QueueTicket { get; private set; } = Optional.Empty<IQueueTicket>();

    public AreaType WaitingArea => AreaType.Waiting;

    public ICountdownTimer InteractionTimer { get; }

    public ICountdownTimerState TimerProgress => InteractionTimer;

    public AreaType GetNextCooldownArea() => _areaDecider.ChooseCooldownArea();

    public void TriggerDestinationReached() => _reached.OnNext(Unit.Default);

    public void TriggerDestinationUnreachable() => _unreachable.OnNext(Unit.Default);

    public void SetDestination(IOptional<Vector3> destPosition, IOptional<float> maxSampleDistance) =>
        _destination.Value = destPosition.IsPresent
            ? NavigationDestination.Create(destPosition.ValueOr(default(Vector3)), maxSampleDistance)
            : NavigationDestination.Empty();

    /// <summary>
    /// Read by the controller on arrival, just before it reports the destination as reached.
    /// SetDestination does not clear it, so a rotation stays in force until it is replaced, if need
    /// be by an empty one.
    /// </summary>
    public void SetDestinationRotation(IOptional<Quaternion> targetRotation) => CurrentDestinationRotation = targetRotation;

    /// <summary>
    /// Only swaps the reference; in this class it is ReleaseHeld that calls Leave, and only on the
    /// ticket held at that moment.
    /// </summary>
    public void SetQueueTicket(IQueueTicket ticket) => QueueTicket = Optional.Of(ticket);

    /// <summary>
    /// The controller checks MoveViaNavMesh at the moment a destination arrives, so the waiting
    /// flag has to be set before the destination it is meant for.
    /// </summary>
    public void SetWaitingInQueue(bool waiting)
    {
        _moveViaNavMesh.Value = !waiting;
        _waitingInQueue.Value = waiting;
    }

    /// <summary>
    /// Keeps the tracker balanced, with one finish for each activity left and one start for each
    /// entered. Going from Idle to Equip reports Idle finished, then Equip started; setting Equip
    /// again reports nothing. State is not changed here.
    /// </summary>
    public void SetActivity(EmergencyStaffActivity activity)
    {
        if (activity == CurrentActivity)
            return;
        _tracker.OnStaffFinishedActivity(CurrentActivity);
        CurrentActivity = activity;
        _tracker.OnStaffStartedActivity(activity);
    }

    /// <summary>
    /// A point held from before is overwritten without being released, so ReleaseInteractionPoint
    /// has to come first.
    /// </summary>
    public void Occupy(IInteractionPointModel interactionPoint)
    {
        CurrentInteractionPoint = Optional.Of(interactionPoint);
        interactionPoint.Occupy();
    }

    public void ReleaseInteractionPoint()
    {
        CurrentInteractionPoint.IfPresent(static point => point.Release());
        CurrentInteractionPoint = Optional.Empty<IInteractionPointModel>();
    }

    /// <summary>
    /// Ends any earlier assignment first, so the member is never left on two crews and the old
    /// incident can no longer end the new assignment.
    /// </summary>
    public void AssignVehicle(IEmergencyVehicleModel emergencyVehicleModel)
    {
        EndAssignment();
        AssignedEmergencyVehicle = Optional.Of(emergencyVehicleModel);
        emergencyVehicleModel.AssignStaff(this);
        // The incident is read once, here. When it is disposed the member leaves the crew by
        // itself; if the vehicle has none yet, the assignment lasts until ReleaseHeld or the next
        // AssignVehicle.
        emergencyVehicleModel.Incident.Value.IfPresent(incident =>
            incident.OnDisposed.Subscribe(EndAssignment).AddTo(_assignment));
        // Has to follow AssignStaff, because IndexOf gives -1 for a member not yet in the crew.
        // The index counts from zero, so the third in the list gets 2.
        IndexOnCrew = Optional.Of(emergencyVehicleModel.AssignedCrew.ToList().IndexOf(this));
    }

    /// <summary>
    /// Shared by Dispose and by the controller's restart after a failed routine. Each holding is
    /// emptied as it is given back, so a second call finds nothing to release. Activity, state and
    /// destination stay as they are; the controller clears the destination itself.
    /// </summary>
    public void ReleaseHeld()
    {
        ReleaseInteractionPoint();
        QueueTicket.IfPresent(static ticket => ticket.Leave());
        QueueTicket = Optional.Empty<IQueueTicket>();
        EndAssignment();
    }

    public void SetState(EmergencyStaffState state) => State.Value = state;

    public void SetVisibility(bool visible) => _visible.Value = visible;

    public void SetSpeedPercentage(float speedPercentage) => _speed.Value = speedPercentage;

    public void SetEquipped(bool equipped) => _equipped.Value = equipped;

    public void SetIntention(AreaType areaType) => _intention.Value = areaType;

    public void SetSeated(bool seated) => _seated.Value = seated;

    /// <summary>
    /// Items added here end in the last step of Dispose, when the member has already given up its
    /// point, ticket and vehicle. The pool uses this to take a disposed member out of its
    /// collection.
    /// </summary>
    public void Add(IDisposable item) => _disposer.Add(item);

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before the clean-up, so a call to Dispose that comes back in during it returns at
        // once and the activity is not counted as finished twice.
        _disposed = true;
        _tracker.OnStaffFinishedActivity(CurrentActivity);
        // Comes before the reset, while the reactive values and subscriptions of the member still
        // exist for anything that reacts to the release.
        ReleaseHeld();
        _disposer.Reset();
    }

    /// <summary>
    /// Does nothing of note when no vehicle is assigned, so callers need not check.
    /// </summary>
    private void EndAssignment()
    {
        _assignment.Reset();
        // The vehicle is kept in a local and the properties are emptied before UnassignStaff, so
        // code reacting to that call already sees a member without a vehicle, and a nested
        // EndAssignment would not unassign it again.
        var vehicle = AssignedEmergencyVehicle;
        AssignedEmergencyVehicle = Optional.Empty<IEmergencyVehicleModel>();
        IndexOnCrew = Optional.Empty<int>();
        vehicle.IfPresent(v => v.UnassignStaff(this));
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IEmergencyStaffModel Create(
            int fireStationId, IncidentType incidentType, ICrewActivityTrackerModel tracker, IDisposer parent) =>
            scope.Instantiate<EmergencyStaffModel>(fireStationId, incidentType, tracker, parent);
    }

    /// <summary>Makes a member of a station; the cool-down decider and the countdowns come from the scope.</summary>
    public interface IFactory
    {
        IEmergencyStaffModel Create(int fireStationId, IncidentType incidentType, ICrewActivityTrackerModel tracker, IDisposer parent);
    }
}
