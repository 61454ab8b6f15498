/*
 * Walks an assigned captain's figure around its room in a loop. ChooseDestination stores a point
 * in the captain model, the subscription on CurrentDestination passes it to the agent, and the
 * agent's arrival or failure calls Wait, which schedules the next choice. The constructor spawns
 * the figure, wires these subscriptions and starts the loop; the end of the assignment stops it
 * and releases the figure.
 */
using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Operations.Navigation;

namespace Pyrelane.Game.Captains.Figures;

/// <summary>
/// One assigned captain's figure: it appears at a random point of its room and strolls from point to point, pausing
/// 2 s at each (and 2 s before trying again when no point can be reached), until its assignment ends.
/// </summary>
public sealed class CaptainActorController
{
    public static readonly TimeSpan WaitTime = TimeSpan.FromSeconds(2);

    private readonly ICaptainAssignmentModel _assignment;
    private readonly ICaptainModel _captain;
    private readonly IAreaBounds _bounds;
    private readonly CaptainActorView _actor;
    private readonly IRandomProvider _random;
    private readonly System.Reactive.Concurrency.IScheduler _scheduler;
    private readonly IMVPLogger _logger;
    private readonly ICustomLifecycle _assignmentLifecycle;
    /// <summary>
    /// Holds the one pending pause: assigning a new one disposes the one before, so two choices are
    /// never due at once.
    /// </summary>
    private readonly SerialDisposable _wait = new();

    public CaptainActorController(ICaptainAssignmentModel assignment, CaptainFigureServices services, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(assignment);
        ArgumentNullException.ThrowIfNull(services);
        _assignment = assignment;
        _random = services.Random;
        _scheduler = services.Scheduler;
        _logger = services.Logger;
        _captain = services.Captains.GetCaptain(assignment.CaptainId);
        _assignmentLifecycle = CustomLifecycle.Create(disposer);
        _wait.AddTo(_assignmentLifecycle);
        _bounds = services.Stations.GetFireStationViewById(assignment.Area.FireStationId).GetAreaView(assignment.Area.AreaType).AreaBounds;
        // Kept apart from the assignment's lifecycle so that the subscriptions can end before the
        // actor and body are released.
        var viewLifecycle = CustomLifecycle.Create(disposer);
        _actor = services.Pool.SpawnActor(assignment.Area.FireStationId, viewLifecycle);
        _actor.SetCaptainView(services.Pool.SpawnFigure(_captain.Id, viewLifecycle));
        _actor.Owner.Name = string.Create(CultureInfo.InvariantCulture, $"Captain_{_captain.Name}_Area_{assignment.Area}");
        _actor.WarpToArea(_bounds, _random);
        var agent = _actor.NavMeshAgent;
        // The order is deliberate: stop the walk, drop the pending pause, end the subscriptions,
        // and let the figure go last, so no callback moves an actor that has been released.
        assignment.OnDisposed.Subscribe(_ =>
        {
            agent.ClearDestination();
            _wait.Disposable = null;
            _assignmentLifecycle.Reset();
            viewLifecycle.Reset();
        }).AddTo(_assignmentLifecycle);
        agent.OnDestinationReached.Subscribe(_ => Wait()).AddTo(_assignmentLifecycle);
        // A cancelled destination is no failure, so it neither logs an error nor starts a pause.
        agent.OnDestinationError.Where(static e => e.Reason != NavMeshDestinationError.DestinationCancelled).Subscribe(e =>
        {
            Wait();
            var target = _captain.CurrentDestination.Value.Select(static p => p.ToString()).ValueOr("N/A");
            _logger.Log(LogLevel.Error,
                $"Destination could not be reached: Captain {_actor.Owner.Name} in city {assignment.CityId} at position {_actor.Position} couldn't reach {target}",
                e, null);
        }).AddTo(_assignmentLifecycle);
        // Skip(1) passes over the value the property holds at subscription, which was not chosen
        // by this controller. A later empty value clears the agent's destination.
        _captain.CurrentDestination.Skip(1).Subscribe(d => d.Apply(p => agent.SetDestination(p, 1), agent.ClearDestination)).AddTo(_assignmentLifecycle);
        // Comes last because the chosen point reaches the agent only through the subscription
        // above.
        ChooseDestination();
    }

    /// <summary>The figure in the room, for checks and pictures.</summary>
    public CaptainActorView Actor => _actor;

    public ICaptainAssignmentModel Assignment => _assignment;

    private void ChooseDestination()
    {
        // No valid point means a pause and another try, so the loop goes on even when the room
        // offers nowhere to walk.
        var point = _actor.NavMeshAgent.TryGetValidRandomPointInArea(_bounds, _random, 1);
        if (point.IsPresent)
            _captain.SetDestination(point.ValueOr(default(System.Numerics.Vector3)));
        else
            Wait();
    }

    private void Wait() => _wait.Disposable = System.Reactive.Concurrency.Scheduler.Schedule(_scheduler, WaitTime, ChooseDestination);
}
