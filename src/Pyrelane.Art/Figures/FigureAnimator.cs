using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.World;

namespace Pyrelane.Art.Figures;

/// <summary>
/// Animates a figure in code from how it moves: legs swing and knees bend with the distance walked, arms swing against
/// them, the hips bob, and at rest the figure breathes. <see cref="Speed"/> blends the walk (0) into a leaning run (1);
/// <see cref="IsSeated"/> folds the legs onto a seat of <see cref="SeatHeight"/>; <see cref="IsHoldingHose"/> raises both
/// arms forward round a hose's nozzle and braces the body. Whatever moves the figure (an agent,
/// a tween) drives the stride the same way, and <see cref="IsMoving"/> can force it for moves made without an agent.
/// It finds the joints by name under its owner, so a cloned figure animates itself.
/// </summary>
public sealed class FigureAnimator : Component, ILateUpdated
{
    // How far round the view, as a share of its half width, a figure is still posed.
    private const float ViewMargin = 1.5f;

    private SceneObject? _hips;
    private SceneObject[] _legs = [];
    private SceneObject[] _shins = [];
    private SceneObject[] _arms = [];
    private Vector3? _lastPosition;
    private float _phase;
    private float _swing;
    private float _run;
    private float _seat;
    private float _hold;
    private float _breath;

    /// <summary>The greatest leg swing of the walk, in degrees; the run swings further.</summary>
    public float SwingDegrees { get; set; } = 34;

    /// <summary>0 walks, 1 runs; values between blend the two.</summary>
    public float Speed { get; set; }

    public bool IsSeated { get; set; }

    /// <summary>Both hands forward on a hose, the body leaning into its pull; a stride still swings the legs.</summary>
    public bool IsHoldingHose { get; set; }

    /// <summary>Forces the stride on (true) or off (false); null takes it from how far the figure moved.</summary>
    public bool? IsMoving { get; set; }

    /// <summary>The height of what the figure sits on.</summary>
    public float SeatHeight { get; set; } = 0.42f;

    /// <summary>The height of the hip joints when standing, which is the leg's length.</summary>
    public float HipHeight { get; set; } = 0.36f;

    /// <summary>What the body is doing now, as a player would name it.</summary>
    public FigurePose Pose => _seat > 0.5f ? FigurePose.Sit : _hold > 0.5f && _swing < 0.5f ? FigurePose.HoldHose
        : _swing < 0.5f ? FigurePose.Stand : _run > 0.5f ? FigurePose.Run : FigurePose.Walk;

    /// <summary>Jumps straight to the pose the current settings ask for, as if they had held for a while.</summary>
    public void Settle(float phase = 1.2f)
    {
        _seat = IsSeated ? 1 : 0;
        _hold = IsHoldingHose ? 1 : 0;
        _run = Math.Clamp(Speed, 0, 1);
        _swing = IsMoving == true ? 1 : 0;
        _phase = phase;
        Apply();
    }

    public void LateUpdate(in FrameTime time)
    {
        var position = Owner.Position;
        var moved = _lastPosition is { } last ? Vector2.Distance(new(last.X, last.Z), new(position.X, position.Z)) : 0;
        _lastPosition = position;
        var delta = time.Delta;
        if (delta <= 0)
            return;
        var walking = IsMoving ?? (moved / delta > 0.05f);
        var ease = Math.Clamp(delta * 10, 0, 1);
        _swing += ((walking && !IsSeated ? 1f : 0f) - _swing) * ease;
        _run += (Math.Clamp(Speed, 0, 1) - _run) * ease;
        _seat += ((IsSeated ? 1f : 0f) - _seat) * Math.Clamp(delta * 12, 0, 1);
        _hold += ((IsHoldingHose ? 1f : 0f) - _hold) * Math.Clamp(delta * 8, 0, 1);
        var stride = 0.55f + (0.35f * _run);
        var distance = IsMoving == true && moved <= 0 ? delta * (1.5f + (2 * _run)) : moved;
        _phase = (_phase + (distance / stride * MathF.PI)) % MathF.Tau;
        _breath = (_breath + (delta * 2.2f)) % MathF.Tau;
        // The joints are posed only where the main camera could see them; the pose follows from the state above,
        // so a figure walking into view is posed at once. Most of a city's figures are out of view at any time.
        if (InView(time.Frame))
            Apply();
    }

    // The main camera's view and projection, worked out once per frame for all figures of a tree.
    [ThreadStatic]
    private static SceneTree? _viewTree;
    [ThreadStatic]
    private static long _viewFrame;
    [ThreadStatic]
    private static Matrix4x4? _view;

    private bool InView(long frame)
    {
        var tree = Tree;
        if (!ReferenceEquals(tree, _viewTree) || frame != _viewFrame)
            (_viewTree, _viewFrame, _view) = (tree, frame, tree.MainCamera?.ViewProjection);
        if (_view is not { } view)
            return true;
        // A margin round the window keeps the shadows of figures just outside it moving too.
        var clip = Vector4.Transform(new Vector4(Owner.Position, 1), view);
        var reach = MathF.Abs(clip.W) * ViewMargin;
        return clip.W > 0 && MathF.Abs(clip.X) <= reach && MathF.Abs(clip.Y) <= reach;
    }

    private void Apply()
    {
        if (_hips is null || _hips.IsDestroyed || _hips.Parent != Owner)
            FindJoints();
        if (_hips is null)
            return;
        var sin = MathF.Sin(_phase);
        var reach = float.DegreesToRadians(SwingDegrees + (22 * _run)) * _swing;
        var stand = 1 - _seat;
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? 1 : -1;
            var swing = side * reach * sin;
            // A knee bends as its leg swings back, more in the run.
            var knee = _swing * MathF.Max(0, -side * MathF.Sin(_phase - 0.6f)) * float.DegreesToRadians(35 + (45 * _run));
            var thigh = (swing * stand) - (_seat * MathF.PI / 2);
            _legs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, thigh);
            _shins[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (knee * stand) + (_seat * MathF.PI / 2));
            // Holding a hose the arms leave the walk's swing and reach forward and in, the right a little lower.
            var free = 1 - _hold;
            var arm = (free * ((-swing * (0.8f + (0.4f * _run))) - (_run * _swing * 0.5f))) - (_seat * 0.7f)
                - (_hold * (i == 0 ? 1.3f : 1.1f));
            _arms[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, arm)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * ((-0.06f * stand * free) + (0.35f * _hold)));
        }

        var bob = (_swing * (0.035f + (0.035f * _run)) * MathF.Abs(MathF.Sin(_phase)))
            + ((1 - _swing) * 0.008f * MathF.Sin(_breath));
        var height = (HipHeight * stand) + (SeatHeight * _seat);
        _hips.LocalPosition = new Vector3(0, height + (bob * stand), 0);
        _hips.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX,
            float.DegreesToRadians((12 * _run * _swing) + (8 * _hold)) * stand);
        foreach (var leg in _legs)
            leg.LocalPosition = leg.LocalPosition with { Y = height + (bob * stand * 0.5f) };
    }

    private void FindJoints()
    {
        var owner = Owner;
        _hips = owner.Find("Hips");
        SceneObject?[] legs = [owner.Find("LeftLeg"), owner.Find("RightLeg")];
        SceneObject?[] shins = [owner.Find("LeftShin"), owner.Find("RightShin")];
        SceneObject?[] arms = [owner.Find("LeftArm"), owner.Find("RightArm")];
        if (_hips is null || legs.Any(leg => leg is null) || shins.Any(shin => shin is null) || arms.Any(arm => arm is null))
        {
            _hips = null;
            return;
        }

        _legs = [.. legs.Select(leg => leg!)];
        _shins = [.. shins.Select(shin => shin!)];
        _arms = [.. arms.Select(arm => arm!)];
    }

    protected override Component CloneFor(SceneObject owner)
    {
        var copy = (FigureAnimator)base.CloneFor(owner);
        copy._hips = null;
        copy._lastPosition = null;
        return copy;
    }
}
