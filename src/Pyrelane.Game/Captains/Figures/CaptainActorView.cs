using Pyrelane.Art.Figures;
using Pyrelane.Engine;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Game.Operations.Navigation;

namespace Pyrelane.Game.Captains.Figures;

/// <summary>A captain walking in its room: its agent on the station's floor and the body it carries.</summary>
public sealed class CaptainActorView : Component, IFrameUpdated
{
    public const float AgentSpeed = 1.5f;

    private NavMeshAgentWrapper? _agent;
    private NavAgent? _engineAgent;

    public INavMeshAgent NavMeshAgent => _agent ?? throw new InvalidOperationException($"{Owner.Name} has no agent");

    public Figure? CaptainMeshView { get; private set; }

    public System.Numerics.Vector3 Position
    {
        get => Owner.Position;
        set => NavMeshAgent.SetPosition(value, 1);
    }

    /// <summary>Gives the figure an agent on a station's floor; done once, when the holder is made.</summary>
    public void Attach(NavSurface surface)
    {
        _engineAgent = Owner.AddComponent(new NavAgent(surface) { Enabled = false, Speed = AgentSpeed });
        _agent = Owner.AddComponent(new NavMeshAgentWrapper(_engineAgent));
    }

    public void SetSurface(NavSurface surface)
    {
        if (_engineAgent is not null)
            _engineAgent.Surface = surface;
    }

    /// <exception cref="InvalidOperationException">A body is held already.</exception>
    public void SetCaptainView(Figure figure)
    {
        ArgumentNullException.ThrowIfNull(figure);
        if (CaptainMeshView is not null)
            throw new InvalidOperationException("Setting CaptainMeshView more than once is forbidden");
        CaptainMeshView = figure;
        figure.Root.SetParent(Owner, keepWorldPose: false);
        figure.Root.LocalPosition = System.Numerics.Vector3.Zero;
        figure.Root.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    public void WarpToArea(IAreaBounds bounds, Foundation.Utilities.IRandomProvider random) => NavMeshAgent.WarpToArea(bounds, random, 1);

    public void Update(in FrameTime time)
    {
        if (CaptainMeshView is { } body && _engineAgent is not null)
            body.Animator.IsMoving = _engineAgent.Enabled && _engineAgent.Velocity.LengthSquared() > 0;
    }

    /// <summary>Back to its pool: the walk stops and the body is dropped, so the next captain's body can be given.</summary>
    public void ResetView()
    {
        if (_agent is not null)
        {
            _agent.ClearDestination();
            ((INavMeshAgent)_agent).Enabled = true;
        }

        CaptainMeshView = null;
    }
}
