using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.Tweens;

/// <summary>
/// Makes and steps every tween of a game. A tween made during a frame first moves in the next frame step, so nothing
/// completes inside the call that starts it. A tween whose callback throws is logged and killed; the rest go on.
/// </summary>
public sealed class TweenRunner(IMVPLogger logger)
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _stepping = [];

    /// <summary>Tweens being stepped, not counting those inside sequences.</summary>
    public int ActiveCount => _tweens.Count(tween => tween.IsActive);

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tweener<float>(getter, setter, end, duration, TweenValues.Float));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tweener<Vector2>(getter, setter, end, duration, TweenValues.Vector2));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Tweener<Vector3>(getter, setter, end, duration, TweenValues.Vector3));

    public Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Add(new Tweener<Vector4>(getter, setter, end, duration, TweenValues.Vector4));

    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new Tweener<Quaternion>(getter, setter, end, duration, TweenValues.Rotation));

    public Sequence Sequence() => Add(new Sequence());

    /// <summary>A tween that only waits, for spacing sequences or as a plain timer.</summary>
    public Tweener<float> Interval(float seconds)
    {
        var nothing = 0f;
        return To(() => nothing, value => nothing = value, 1, seconds);
    }

    public Tweener<Vector3> Move(SceneObject target, Vector3 position, float duration) =>
        Target(To(() => target.Position, value => target.Position = value, position, duration), target);

    public Tweener<Vector3> MoveLocal(SceneObject target, Vector3 position, float duration) =>
        Target(To(() => target.LocalPosition, value => target.LocalPosition = value, position, duration), target);

    public Tweener<Vector3> Scale(SceneObject target, Vector3 scale, float duration) =>
        Target(To(() => target.LocalScale, value => target.LocalScale = value, scale, duration), target);

    public Tweener<Quaternion> Rotate(SceneObject target, Quaternion rotation, float duration) =>
        Target(To(() => target.Rotation, value => target.Rotation = value, rotation, duration), target);

    public Tweener<Vector4> Tint(Material material, Vector4 tint, float duration) =>
        Target(To(() => material.Tint, value => material.Tint = value, tint, duration), material);

    /// <summary>Shakes a value away from where it stands and back: <paramref name="vibrato"/> swings a second, each
    /// smaller by <paramref name="elasticity"/>, ending exactly where it began.</summary>
    public Tween Punch(
        Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        var origin = Vector3.Zero;
        var swings = Math.Max(1, vibrato * Math.Max(duration, 0.01f));
        var tween = To(() => 0f, t => setter(origin + (punch * PunchCurve(t, swings, elasticity))), 1, duration);
        tween.From(0).SetEase(Ease.Linear).OnStart(() => origin = getter());
        return tween;
    }

    public Tween PunchPosition(SceneObject target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(() => target.LocalPosition, value => target.LocalPosition = value, punch, duration, vibrato, elasticity).SetTarget(target);

    public Tween PunchScale(SceneObject target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(() => target.LocalScale, value => target.LocalScale = value, punch, duration, vibrato, elasticity).SetTarget(target);

    /// <summary>A path from wherever the value is at the first step through <paramref name="points"/>.</summary>
    public PathTween Path(
        Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points, float duration,
        PathType type = PathType.Linear, int stepsPerLeg = 10, float lookAhead = 0, Action<Quaternion>? turn = null) =>
        Add(new PathTween(getter, setter, points, duration, type, stepsPerLeg, lookAhead, turn));

    /// <summary>Moves an object along a path; with <paramref name="lookAhead"/> above 0 it turns to face its way.</summary>
    public PathTween Path(
        SceneObject target, IReadOnlyList<Vector3> points, float duration, PathType type = PathType.Linear, float lookAhead = 0)
    {
        var tween = Path(() => target.Position, value => target.Position = value, points, duration, type, 10, lookAhead,
            lookAhead > 0 ? value => target.Rotation = value : null);
        tween.SetTarget(target);
        return tween;
    }

    /// <summary>Kills every tween of <paramref name="target"/>, completing them first when asked.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var tween in _tweens.ToArray())
        {
            if (!tween.IsActive || !Equals(tween.Target, target))
                continue;
            tween.Kill(complete);
            killed++;
        }

        return killed;
    }

    /// <summary>Steps every tween by the frame's scaled or unscaled delta, each as it asks.</summary>
    public void Update(in FrameTime time)
    {
        if (_tweens.Count == 0)
            return;

        // Tweens made by callbacks during this step wait for the next one.
        _stepping.AddRange(_tweens);
        foreach (var tween in _stepping)
        {
            if (!tween.IsActive || !tween.IsPlaying)
                continue;
            try
            {
                // A tween of an object that has since been destroyed dies with it rather than moving a ghost.
                if (tween.Target is SceneObject { IsDestroyed: true })
                {
                    tween.Kill();
                    continue;
                }

                tween.Advance(time.DeltaFor(tween.IgnoresTimeScale));
                if (tween.IsComplete)
                    tween.Kill();
            }
            catch (Exception e)
            {
                logger.Log(LogLevel.Error, $"A tween of {tween.Target ?? "nothing"} failed and was killed", e, e.StackTrace);
                SafeKill(tween);
            }
        }

        _stepping.Clear();
        _tweens.RemoveAll(static tween => !tween.IsActive);
    }

    internal void Detach(Tween tween)
    {
        _tweens.Remove(tween);
        tween.Runner = null;
    }

    private T Add<T>(T tween)
        where T : Tween
    {
        tween.Runner = this;
        _tweens.Add(tween);
        return tween;
    }

    private static T Target<T>(T tween, object target)
        where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }

    private void SafeKill(Tween tween)
    {
        try
        {
            tween.Kill();
        }
        catch (Exception e)
        {
            logger.Log(LogLevel.Error, "A kill callback of a failed tween failed too", e, e.StackTrace);
        }
    }

    private static float PunchCurve(float t, float swings, float elasticity)
    {
        if (t <= 0 || t >= 1)
            return 0;
        var decay = MathF.Pow(1 - t, 1 + Math.Clamp(elasticity, 0, 1));
        return MathF.Sin(t * swings * MathF.PI) * decay;
    }
}
