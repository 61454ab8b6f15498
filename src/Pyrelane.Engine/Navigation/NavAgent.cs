using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Navigation;

/// <summary>
/// Walks its owner over a <see cref="NavSurface"/>. A destination is planned in the next frame step, and arrival is
/// reported from a frame step too (never inside <see cref="SetDestination"/>, also when the agent already stands
/// there). The agent lands exactly on its target and never overshoots a corner. Agents do not avoid each other.
/// </summary>
public sealed class NavAgent : Component, IFrameUpdated
{
    private readonly List<Vector3> _corners = [];
    private Vector3? _requested;
    private NavSearch? _search;
    // The agent's one search, begun again for each walk.
    private NavSearch? _searcher;

    public NavAgent(NavSurface surface) => Surface = surface;

    public NavSurface Surface { get; set; }

    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns towards where it walks.</summary>
    public float AngularSpeed { get; set; } = 720;

    /// <summary>How near the target counts as there; 0 lands exactly on it.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent turns its owner to face its way.</summary>
    public bool UpdatesRotation { get; set; } = true;

    /// <summary>True from <see cref="SetDestination"/> until a frame step has planned the path; a search that the
    /// surface's budget cuts short goes on over the next frames.</summary>
    public bool PathPending => _requested is not null || _search is not null;

    public bool HasPath => _corners.Count > 0;

    /// <summary>The target of the current request or path, if any.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>The corners still ahead, the last being the destination.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The distance still to walk along the path; infinite while a path is pending.</summary>
    public float RemainingDistance
    {
        get
        {
            if (PathPending)
                return float.PositiveInfinity;
            if (_corners.Count == 0)
                return 0;
            var distance = Vector3.Distance(Owner.Position, _corners[0]);
            for (var i = 1; i < _corners.Count; i++)
                distance += Vector3.Distance(_corners[i - 1], _corners[i]);
            return distance;
        }
    }

    /// <summary>The movement of the last frame step, in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Raised from the frame step in which the agent reaches its destination.</summary>
    public event Action<NavAgent>? Arrived;

    /// <summary>Raised from the frame step that found no walkable path to the requested destination.</summary>
    public event Action<NavAgent>? PathFailed;

    /// <summary>Asks to walk to a point on the surface; false, with nothing changed, when the agent is off or the point
    /// is not walkable.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !Surface.IsWalkable(target))
            return false;
        _corners.Clear();
        _search = null;
        _requested = target with { Y = Surface.Height };
        Destination = _requested;
        return true;
    }

    /// <summary>Forgets the destination and its path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _requested = null;
        _search?.Abandon();
        _search = null;
        Destination = null;
        Velocity = Vector3.Zero;
    }

    /// <summary>Places the agent on a walkable point at once, dropping its path; allowed while the agent is off.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Surface.IsWalkable(position))
            return false;
        ResetPath();
        Owner.Position = position with { Y = Surface.Height };
        return true;
    }

    public void Update(in FrameTime time)
    {
        if (_requested is { } requested)
        {
            _requested = null;
            _search = _searcher = Surface.BeginSearch(_searcher, Owner.Position, requested);
        }

        if (_search is { } search)
        {
            var world = Tree.Navigation;
            var opened = search.Step(Math.Min(Surface.Budget.LeftIn(time.Frame), world.LeftIn(time.Frame)));
            Surface.Budget.Spend(opened);
            world.Spend(opened);
            if (!search.IsDone)
                return;
            _search = null;
            if (!search.Found)
            {
                Destination = null;
                PathFailed?.Invoke(this);
                return;
            }

            // The first corner is where the agent stands.
            var corners = search.Corners;
            for (var i = 1; i < corners.Count; i++)
                _corners.Add(corners[i]);
        }

        if (_corners.Count == 0)
        {
            Velocity = Vector3.Zero;
            if (Destination is not null)
                Arrive();
            return;
        }

        var start = Owner.Position;
        var here = start;
        var budget = Speed * time.Delta;
        while (_corners.Count > 0 && budget > 0)
        {
            var target = _corners[0];
            var distance = Vector3.Distance(here, target);
            if (distance <= budget)
            {
                here = target;
                budget -= distance;
                _corners.RemoveAt(0);
            }
            else
            {
                here += (target - here) / distance * budget;
                budget = 0;
            }
        }

        if (_corners.Count > 0 && StoppingDistance > 0 && RemainingAfter(here) <= StoppingDistance)
            _corners.Clear();
        Owner.Position = here;
        Velocity = time.Delta > 0 ? (here - start) / time.Delta : Vector3.Zero;
        Face(here - start, time.Delta);
        if (_corners.Count == 0)
            Arrive();
    }

    // A figure taken away mid-search would otherwise keep its grids from the surface's other walkers for good.
    protected override void OnDestroyed() => _search?.Abandon();

    private float RemainingAfter(Vector3 here)
    {
        var distance = Vector3.Distance(here, _corners[0]);
        for (var i = 1; i < _corners.Count; i++)
            distance += Vector3.Distance(_corners[i - 1], _corners[i]);
        return distance;
    }

    private void Arrive()
    {
        Destination = null;
        Arrived?.Invoke(this);
    }

    private void Face(Vector3 movement, float delta)
    {
        movement.Y = 0;
        if (!UpdatesRotation || movement.LengthSquared() < 1e-10f)
            return;
        var wanted = WorldMath.LookRotation(Vector3.Normalize(movement), Vector3.UnitY);
        var current = Owner.Rotation;
        var angle = float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, wanted)), 0, 1)));
        var step = AngularSpeed * delta;
        Owner.Rotation = angle <= step || angle < 1e-3f ? wanted : Quaternion.Slerp(current, wanted, step / angle);
    }
}
