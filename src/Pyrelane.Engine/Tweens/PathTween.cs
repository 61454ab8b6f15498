/*
 * Turns a list of points into a polyline of samples with running distances, then finds positions
 * by distance rather than by point index, which keeps the speed even over legs of different
 * length. Startup reads the current position and builds the samples, Apply looks up a point for
 * each progress value and passes it to the setter and the optional turn callback, and Killed
 * returns the pooled arrays. The points stay rented until Killed, while each Startup replaces the
 * samples.
 */
using System.Buffers;
using System.Numerics;

namespace Pyrelane.Engine.Tweens;

/// <summary>
/// Moves a position along a path at even speed, starting from wherever it is at the first step. Legs of zero length
/// are crossed in no time. Optionally turns the mover to look a little ahead along the path. Its points and samples
/// live in pooled arrays, given back when the tween dies: vehicles start a path on every leg of every call.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Action<Quaternion>? _turn;
    private Vector3[]? _points;
    private readonly int _pointCount;
    private readonly PathType _type;
    private readonly int _stepsPerLeg;
    private readonly float _lookAhead;
    private Vector3[]? _samples;
    private float[]? _distances;
    private int _sampleCount;
    private float _length;
    // Where the path ended, for a tween asked after its samples were given back.
    private Vector3 _end;

    internal PathTween(
        Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points, float duration, PathType type,
        int stepsPerLeg, float lookAhead, Action<Quaternion>? turn)
    {
        ArgumentNullException.ThrowIfNull(points);
        // Both checks come before the rent, so a rejected path leaves no array out of the pool.
        if (points.Count == 0)
            throw new ArgumentException("A path needs at least one point", nameof(points));
        if (type == PathType.CubicBezier && points.Count % 3 != 0)
            throw new ArgumentException("A Bezier path takes its points in threes: two handles and an end", nameof(points));
        _getter = getter;
        _setter = setter;
        _pointCount = points.Count;
        // A rented array may be longer than asked for, so _pointCount, not the array's length,
        // bounds the points.
        _points = ArrayPool<Vector3>.Shared.Rent(_pointCount);
        for (var i = 0; i < _pointCount; i++)
            _points[i] = points[i];
        _type = type;
        // At least one step per leg keeps the division by _stepsPerLeg valid and gives every
        // curved leg its end sample.
        _stepsPerLeg = Math.Max(1, stepsPerLeg);
        _lookAhead = Math.Clamp(lookAhead, 0, 1);
        _turn = turn;
        Duration = Math.Max(0, duration);
    }

    /// <summary>The length of the path as measured when it started; 0 before.</summary>
    public float Length => _length;

    /// <summary>The point at share <paramref name="t"/> of the path's length.</summary>
    public Vector3 PointAt(float t)
    {
        // Without samples the answer is the stored end once started, or the mover's present
        // position before that.
        if (_samples is not { } samples || _distances is not { } distances)
            return IsStarted ? _end : _getter();
        var count = _sampleCount;
        if (count == 1 || _length <= 0)
            return samples[count - 1];
        var target = Math.Clamp(t, 0, 1) * _length;
        // Only the first count entries are searched, as the rest of a pooled array holds
        // leftovers. With distances 0, 2, 5 and target 3 the search misses and its complement is
        // 2, so the result lies (3 - 2) / 3 of the way from sample 1 to sample 2.
        var index = Array.BinarySearch(distances, 0, count, target);
        if (index >= 0)
            return samples[index];
        index = ~index;
        if (index >= count)
            return samples[count - 1];
        var legStart = distances[index - 1];
        var leg = distances[index] - legStart;
        return leg <= 0 ? samples[index] : Vector3.Lerp(samples[index - 1], samples[index], (target - legStart) / leg);
    }

    protected override void Startup()
    {
        GiveBackSamples();
        // Sample also sets _sampleCount, so it must run before the distances are rented and
        // filled.
        var samples = Sample(_getter());
        var distances = ArrayPool<float>.Shared.Rent(_sampleCount);
        distances[0] = 0;
        for (var i = 1; i < _sampleCount; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        (_samples, _distances) = (samples, distances);
        _length = distances[_sampleCount - 1];
        _end = samples[_sampleCount - 1];
        // For a speed-based tween Duration comes in as a speed and is turned into a time here,
        // once the length is known: length 10 at speed 4 gives 2.5.
        if (IsSpeedBased)
            Duration = Duration <= 0 ? 0 : _length / Duration;
    }

    protected override void Killed()
    {
        GiveBackSamples();
        if (_points is { } points)
            ArrayPool<Vector3>.Shared.Return(points);
        // Clearing the field keeps a second call from returning the same array twice.
        _points = null;
    }

    /// <summary>
    /// Clearing both fields makes a repeated call harmless and sends PointAt to its fallback.
    /// </summary>
    private void GiveBackSamples()
    {
        if (_samples is { } samples)
            ArrayPool<Vector3>.Shared.Return(samples);
        if (_distances is { } distances)
            ArrayPool<float>.Shared.Return(distances);
        (_samples, _distances) = (null, null);
    }

    protected override void Apply(float progress, int loop)
    {
        var here = PointAt(progress);
        _setter(here);
        if (_turn is null || Length <= 0)
            return;
        var ahead = PointAt(progress + _lookAhead);
        var direction = ahead - here;
        // At the end of the path the point ahead is clamped onto the current one, so the direction
        // is taken from a point behind instead.
        if (direction.LengthSquared() < 1e-10f)
            direction = here - PointAt(progress - _lookAhead);
        // Only the horizontal heading counts; on a vertical stretch nothing is left and the turn
        // callback is not called.
        direction.Y = 0;
        if (direction.LengthSquared() > 1e-10f)
            _turn(World.WorldMath.LookRotation(direction, Vector3.UnitY));
    }

    // The samples are written straight into a pooled array, _sampleCount of them.
    private Vector3[] Sample(Vector3 start)
    {
        var points = _points ?? [];
        var last = _pointCount;
        // Index 0 is the start position and the given points follow from 1, so n points make n
        // legs in a linear or Catmull-Rom path.
        Vector3 At(int i) => i == 0 ? start : points[i - 1];
        // Each count includes the start: six points at 10 steps give 7 samples for Linear, 61 for
        // CatmullRom and 21 for CubicBezier, which has two legs.
        _sampleCount = last == 0 ? 1 : _type switch
        {
            PathType.Linear => last + 1,
            PathType.CatmullRom => 1 + (last * _stepsPerLeg),
            PathType.CubicBezier => 1 + (last / 3 * _stepsPerLeg),
            _ => throw new ArgumentOutOfRangeException(nameof(_type), _type, "Unknown path type"),
        };
        var samples = ArrayPool<Vector3>.Shared.Rent(_sampleCount);
        samples[0] = start;
        if (last == 0)
            return samples;
        switch (_type)
        {
            case PathType.Linear:
                Array.Copy(points, 0, samples, 1, last);
                break;
            case PathType.CatmullRom:
                for (var leg = 0; leg < last; leg++)
                {
                    // The outer neighbours are clamped to the path, so the first leg uses the
                    // start twice and the last leg the end twice.
                    var (p0, p1, p2, p3) = (At(Math.Max(leg - 1, 0)), At(leg), At(leg + 1), At(Math.Min(leg + 2, last)));
                    // Steps begin at 1 because step 0 is the previous leg's last sample.
                    for (var step = 1; step <= _stepsPerLeg; step++)
                        samples[(leg * _stepsPerLeg) + step] = CatmullRom(p0, p1, p2, p3, step / (float)_stepsPerLeg);
                }

                break;
            case PathType.CubicBezier:
                for (var leg = 0; (leg * 3) + 3 <= last; leg++)
                {
                    var p0 = At(leg * 3);
                    var (c1, c2, p1) = (At((leg * 3) + 1), At((leg * 3) + 2), At((leg * 3) + 3));
                    for (var step = 1; step <= _stepsPerLeg; step++)
                    {
                        var t = step / (float)_stepsPerLeg;
                        var u = 1 - t;
                        samples[(leg * _stepsPerLeg) + step] =
                            (u * u * u * p0) + (3 * u * u * t * c1) + (3 * u * t * t * c2) + (t * t * t * p1);
                    }
                }

                break;
        }

        return samples;
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, so the curve passes through each point; p0 and p3 only
    /// shape the bend.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2)
            + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
    }
}
