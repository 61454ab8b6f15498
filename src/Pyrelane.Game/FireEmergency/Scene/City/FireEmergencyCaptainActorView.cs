using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Engine;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireEmergency.Scene.City;

/// <summary>
/// One firefighter's place on the city stage, which carries one captain's figure. While moving, the place runs from
/// the truck's door to its post in <see cref="RunSeconds"/>, facing the way it runs; at the post it faces its window.
/// The figure's walk and hose hold follow <see cref="IsMoving"/> and <see cref="IsHoldingFireHose"/>.
/// </summary>
public sealed class FireEmergencyCaptainActorView : Component, IFrameUpdated
{
    /// <summary>How long the run from the truck to the post takes.</summary>
    public const float RunSeconds = 1.05f;

    private bool _isMoving;
    private bool _isHoldingFireHose;

    /// <summary>Where the run starts, by the truck, in the stage's space.</summary>
    public Vector3 Door { get; init; }

    /// <summary>Where the firefighter stands to hold the hose, in the stage's space.</summary>
    public Vector3 Post { get; init; }

    /// <summary>Which way the firefighter faces at the post, flat.</summary>
    public Vector3 Facing { get; init; } = Vector3.UnitZ;

    public Figure? CaptainView { get; private set; }

    public bool Visible
    {
        get => Owner.ActiveSelf;
        set => Owner.SetActive(value);
    }

    public bool IsMoving
    {
        get => _isMoving;
        set
        {
            _isMoving = value;
            if (CaptainView is { } figure)
            {
                figure.Animator.IsMoving = value;
                figure.Animator.Speed = value ? 1 : 0;
            }
        }
    }

    public bool IsHoldingFireHose
    {
        get => _isHoldingFireHose;
        set
        {
            _isHoldingFireHose = value;
            if (CaptainView is { } figure)
                figure.Animator.IsHoldingHose = value;
        }
    }

    /// <exception cref="InvalidOperationException">The place carries a figure already.</exception>
    public void SetCaptainView(Figure figure)
    {
        ArgumentNullException.ThrowIfNull(figure);
        if (CaptainView is not null)
            throw new InvalidOperationException("Setting CaptainView more than once is forbidden");
        CaptainView = figure;
        figure.Root.SetParent(Owner, keepWorldPose: false);
        figure.Root.LocalPosition = Vector3.Zero;
        figure.Root.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Both flags of the figure off, the figure forgotten, the place hidden and back at the truck's door.</summary>
    public void ResetView()
    {
        if (CaptainView is { } figure)
        {
            figure.Animator.IsMoving = false;
            figure.Animator.IsHoldingHose = false;
            figure.Animator.Speed = 0;
        }

        _isMoving = false;
        _isHoldingFireHose = false;
        CaptainView = null;
        Owner.LocalPosition = Door;
        Owner.LocalRotation = WorldMath.LookRotation(Vector3.Normalize(Post - Door), Vector3.UnitY);
        Visible = false;
    }

    public void Update(in FrameTime time)
    {
        if (time.Delta <= 0)
            return;
        var at = Owner.LocalPosition;
        if (_isMoving && Vector3.DistanceSquared(at, Post) > 1e-6f)
        {
            var step = Vector3.Distance(Door, Post) / RunSeconds * time.Delta;
            Owner.LocalPosition = WorldMath.MoveTowards(at, Post, step);
            Owner.LocalRotation = WorldMath.LookRotation(Vector3.Normalize(Post - at), Vector3.UnitY);
        }
        else
        {
            // The run's last steps add up to a hair short of the post: the firefighter stands exactly on it.
            if (_isMoving)
                Owner.LocalPosition = Post;
            Owner.LocalRotation = WorldMath.LookRotation(Facing, Vector3.UnitY);
        }
    }
}
