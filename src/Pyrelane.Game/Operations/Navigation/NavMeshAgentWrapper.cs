using System.Globalization;
using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.Operations.Navigation;

/// <summary>
/// The walking contract over the engine's agent on the same object: targets are snapped onto the floor first, the
/// agent's arrival and path failures become one reached or error event per walk.
/// </summary>
public sealed class NavMeshAgentWrapper : Component, INavMeshAgent
{
    public const int MaxAreaSampleTries = 5;

    private readonly NavAgent _agent;
    private readonly Subject<Unit> _reached = new();
    private readonly Subject<NavMeshDestinationException> _errors = new();
    private bool _resolving;

    public NavMeshAgentWrapper(NavAgent agent)
    {
        _agent = agent ?? throw new ArgumentNullException(nameof(agent));
        _agent.Arrived += OnArrived;
        _agent.PathFailed += OnPathFailed;
    }

    public IObservable<Unit> OnDestinationReached => _reached;

    public IObservable<NavMeshDestinationException> OnDestinationError => _errors;

    /// <summary>The engine agent switched on or off; the wrapper itself stays on.</summary>
    bool INavMeshAgent.Enabled
    {
        get => _agent.Enabled;
        set => _agent.Enabled = value;
    }

    public float Speed
    {
        get => _agent.Speed;
        set => _agent.Speed = value;
    }

    public Vector3 Velocity
    {
        get => _agent.Velocity;
        set => _agent.Velocity = value;
    }

    /// <summary>The path is planned, what is left is within the stopping distance, and the figure stands still.</summary>
    public bool HasArrived =>
        !_agent.PathPending && _agent.RemainingDistance <= _agent.StoppingDistance
        && (!_agent.HasPath || _agent.Velocity.LengthSquared() < 0.01f);

    public void SetDestination(Vector3 target, float maxSampleDistance)
    {
        ClearDestination();
        _resolving = true;
        if (!_agent.Surface.SamplePosition(target, maxSampleDistance, out var nearest))
        {
            Fail(NavMeshDestinationError.TargetNotOnMesh, Describe(target));
            return;
        }

        if (!_agent.SetDestination(nearest))
            Fail(NavMeshDestinationError.InvalidTarget, Describe(nearest));
    }

    public bool SetPosition(Vector3 value, float maxSampleDistance) =>
        _agent.Surface.SamplePosition(value, maxSampleDistance, out var nearest) && Place(nearest);

    public bool WarpToArea(IAreaBounds areaBounds, IRandomProvider randomProvider, float maxSampleDistance) =>
        RandomPointInArea(areaBounds, randomProvider, maxSampleDistance) is { } point && Place(point);

    public IOptional<Vector3> TryGetValidRandomPointInArea(
        IAreaBounds areaBounds, IRandomProvider randomProvider, float maxSampleDistance) =>
        RandomPointInArea(areaBounds, randomProvider, maxSampleDistance).ToOptional();

    public void ClearDestination()
    {
        if (_agent.HasPath || _agent.PathPending)
            _agent.ResetPath();
        if (_resolving)
            Fail(NavMeshDestinationError.DestinationCancelled, null);
    }

    /// <summary>A copied figure walks with its own agent, which the copy made before this wrapper.</summary>
    protected override Component CloneFor(SceneObject owner) =>
        new NavMeshAgentWrapper(owner.GetComponent<NavAgent>()
            ?? throw new InvalidOperationException($"{owner.Name} has no agent for its {nameof(NavMeshAgentWrapper)}"));

    protected override void OnDestroyed()
    {
        _agent.Arrived -= OnArrived;
        _agent.PathFailed -= OnPathFailed;
        _reached.OnCompleted();
        _errors.OnCompleted();
    }

    private bool Place(Vector3 point)
    {
        var placed = _agent.Warp(point);
        if (placed && _resolving)
            Fail(NavMeshDestinationError.DestinationCancelled, null);
        return placed;
    }

    private Vector3? RandomPointInArea(IAreaBounds areaBounds, IRandomProvider randomProvider, float maxSampleDistance)
    {
        ArgumentNullException.ThrowIfNull(areaBounds);
        ArgumentNullException.ThrowIfNull(randomProvider);
        for (var attempt = 0; attempt < MaxAreaSampleTries; attempt++)
        {
            var candidate = areaBounds.GetRandomPoint(randomProvider);
            if (_agent.Surface.SamplePosition(candidate, maxSampleDistance, out var nearest) && areaBounds.ContainsXZ(nearest))
                return nearest;
        }

        return null;
    }

    private void OnArrived(NavAgent agent)
    {
        if (!_resolving)
            return;
        _resolving = false;
        agent.ResetPath();
        _reached.OnNext(Unit.Default);
    }

    private void OnPathFailed(NavAgent agent)
    {
        if (_resolving)
            Fail(NavMeshDestinationError.InvalidTarget, "no walkable path leads there");
    }

    // The request ends before anyone hears of the failure, so a listener may start the next walk at once.
    private void Fail(NavMeshDestinationError reason, string? detail)
    {
        _resolving = false;
        // A cancelled walk is the common case (every new request while one runs) and carries nothing of its own.
        _errors.OnNext(reason == NavMeshDestinationError.DestinationCancelled && detail is null
            ? NavMeshDestinationException.Cancelled
            : new NavMeshDestinationException(reason, detail));
    }

    private static string Describe(Vector3 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:0.###}, {point.Y:0.###}, {point.Z:0.###})");
}
