using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.World;

namespace Pyrelane.Art.Figures;

/// <summary>
/// Animates a figure in code from how it moves: legs and arms swing with the distance walked, the hips bob, and at
/// rest the figure breathes. Whatever moves the figure (an agent, a tween) drives the walk the same way. It finds the
/// joints by name under its owner, so a cloned figure animates itself.
/// </summary>
public sealed class FigureAnimator : Component, ILateUpdated
{
    private SceneObject? _hips;
    private SceneObject[] _legs = [];
    private SceneObject[] _arms = [];
    private const float StrideLength = 0.55f;
    private Vector3? _lastPosition;
    private float _phase;
    private float _swing;
    private float _breath;

    /// <summary>The greatest leg swing, in degrees.</summary>
    public float SwingDegrees { get; set; } = 38;

    public void LateUpdate(in FrameTime time)
    {
        var position = Owner.Position;
        var moved = _lastPosition is { } last ? Vector2.Distance(new(last.X, last.Z), new(position.X, position.Z)) : 0;
        _lastPosition = position;
        var delta = time.Delta;
        if (delta <= 0)
            return;
        var speed = moved / delta;
        var walking = speed > 0.05f ? 1f : 0f;
        _swing += (walking - _swing) * Math.Clamp(delta * 10, 0, 1);
        _phase = (_phase + (moved / StrideLength * MathF.PI)) % MathF.Tau;
        _breath = (_breath + (delta * 2.2f)) % MathF.Tau;

        if (_hips is null || _hips.IsDestroyed || _hips.Parent != Owner)
            FindJoints();
        if (_hips is null)
            return;
        var angle = float.DegreesToRadians(SwingDegrees) * _swing * MathF.Sin(_phase);
        _legs[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        _legs[1].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        _arms[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle * 0.8f);
        _arms[1].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * 0.8f);
        var bob = (_swing * 0.04f * MathF.Abs(MathF.Sin(_phase))) + ((1 - _swing) * 0.008f * MathF.Sin(_breath));
        _hips.LocalPosition = new Vector3(0, 0.36f + bob, 0);
    }

    private void FindJoints()
    {
        var owner = Owner;
        _hips = owner.Find("Hips");
        SceneObject?[] legs = [owner.Find("LeftLeg"), owner.Find("RightLeg")];
        SceneObject?[] arms = [owner.Find("LeftArm"), owner.Find("RightArm")];
        if (_hips is null || legs.Any(leg => leg is null) || arms.Any(arm => arm is null))
        {
            _hips = null;
            return;
        }

        _legs = [.. legs.Select(leg => leg!)];
        _arms = [.. arms.Select(arm => arm!)];
    }
}
