using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Art.Kit;
using Pyrelane.Engine;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations.Navigation;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// A walking staff figure: its path-finding agent, the progress ring and intention bubble over its head, and the body
/// attached under it. The body moves while the agent does, or while the figure is moved straight without it.
/// </summary>
public sealed class StaffActorView : Component, IFrameUpdated
{
    public const float KMinSpeed = 1.5f;
    public const float KMaxSpeed = 3.5f;

    private NavMeshAgentWrapper? _agent;
    private NavAgent? _engineAgent;

    /// <summary>The figure's agent; the agent starts switched off until the figure is placed.</summary>
    public INavMeshAgent NavMeshAgent => _agent ?? throw new InvalidOperationException($"{Owner.Name} has no agent");

    public StaffBodyView? Body { get; private set; }

    public ProgressDisc ProgressIndicatorView { get; } = Kit.ProgressDisc();

    public IntentionIndicatorView IntentionIndicatorView { get; } = new();

    /// <summary>The interface pieces over the figure's head, for the world layer.</summary>
    public IReadOnlyList<WorldAnchor> Labels { get; private set; } = [];

    public string DebugString { get; private set; } = "";

    public bool IsMovingWithoutNavMesh { get; set; }

    public Vector3 Position
    {
        get => Owner.Position;
        set => NavMeshAgent.SetPosition(value, 1.0f);
    }

    public Quaternion Rotation
    {
        get => Owner.Rotation;
        set => Owner.Rotation = value;
    }

    /// <summary>Shows or hides the whole figure.</summary>
    public bool Active
    {
        get => Owner.ActiveSelf;
        set => Owner.SetActive(value);
    }

    /// <summary>Walking speed from 0 (a walk) to 1 (a run); nothing without a body.</summary>
    public float SpeedPercentage
    {
        set
        {
            if (Body is null || _agent is null)
                return;
            _agent.Speed = KMinSpeed + ((KMaxSpeed - KMinSpeed) * value);
            Body.SpeedPercentage = value;
        }
    }

    public bool IsEquipped
    {
        set => Body?.IsEquipped = value;
    }

    public bool IsSeated
    {
        set => Body?.IsSeated = value;
    }

    /// <summary>
    /// Gives the figure its agent on a station's floor and its labels; done once, when the figure is made. Rings and
    /// bubbles of neighbouring figures in the same crowd show as one instead of stacking.
    /// </summary>
    public void Attach(NavSurface surface, WorldAnchorCrowd? rings = null, WorldAnchorCrowd? bubbles = null)
    {
        _engineAgent = Owner.AddComponent(new NavAgent(surface) { Enabled = false });
        _agent = Owner.AddComponent(new NavMeshAgentWrapper(_engineAgent));
        ProgressIndicatorView.Visible = false;
        IntentionIndicatorView.Visible = false;
        Labels =
        [
            WorldLabels.Over(Owner, ProgressIndicatorView, new Vector3(0, Figure.Height + 0.6f, 0)),
            WorldLabels.Over(Owner, IntentionIndicatorView.Bubble, new Vector3(0, Figure.Height + 0.35f, 0)),
        ];
        Labels[0].Crowd = rings;
        Labels[1].Crowd = bubbles;
    }

    /// <summary>Moves the figure onto another station's floor.</summary>
    public void SetSurface(NavSurface surface)
    {
        if (_engineAgent is not null)
            _engineAgent.Surface = surface;
    }

    /// <exception cref="InvalidOperationException">The figure has a body already.</exception>
    public void SetStaffView(StaffBodyView body)
    {
        if (Body is not null)
            throw new InvalidOperationException($"{Owner.Name} has a body already");
        Body = body;
        body.Root.SetParent(Owner, keepWorldPose: false);
        body.Root.LocalPosition = Vector3.Zero;
        body.Root.LocalRotation = Quaternion.Identity;
    }

    public void SetDebugString(string text) => DebugString = text;

    public void Update(in FrameTime time)
    {
        if (Body is null)
            return;
        var agentOn = _engineAgent is { Enabled: true };
        Body.IsMoving = agentOn ? _engineAgent!.Velocity.LengthSquared() > 0 : IsMovingWithoutNavMesh;
    }

    /// <summary>Back to its pool: no body, no walk, nothing shown over its head.</summary>
    public void Reset()
    {
        Body = null;
        if (_agent is not null)
        {
            _agent.ClearDestination();
            ((INavMeshAgent)_agent).Enabled = false;
        }

        IsMovingWithoutNavMesh = false;
        ProgressIndicatorView.Visible = false;
        IntentionIndicatorView.Visible = false;
    }
}
