using System.Numerics;

namespace Pyrelane.Engine.Tweens;

/// <summary>
/// Moves a position along a path at even speed, starting from wherever it is at the first step. Legs of zero length
/// are crossed in no time. Optionally turns the mover to look a little ahead along the path.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Action<Quaternion>? _turn;
    private readonly Vector3[] _points;
    private readonly PathType _type;
    private readonly int _stepsPerLeg;
    private readonly float _lookAhead;
    private Vector3[] _samples = [];
    private float[] _distances = [];

    internal PathTween(
        Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points, float duration, PathType type,
        int stepsPerLeg, float lookAhead, Action<Quaternion>? turn)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0)
            throw new ArgumentException("A path needs at least one point", nameof(points));
        if (type == PathType.CubicBezier && points.Count % 3 != 0)
            throw new ArgumentException("A Bezier path takes its points in threes: two handles and an end", nameof(points));
        _getter = getter;
        _setter = setter;
        _points = [.. points];
        _type = type;
        _stepsPerLeg = Math.Max(1, stepsPerLeg);
        _lookAhead = Math.Clamp(lookAhead, 0, 1);
        _turn = turn;
        Duration = Math.Max(0, duration);
    }

    /// <summary>The length of the path as measured when it started; 0 before.</summary>
    public float Length => _distances.Length == 0 ? 0 : _distances[^1];

    /// <summary>The point at share <paramref name="t"/> of the path's length.</summary>
    public Vector3 PointAt(float t)
    {
        if (_samples.Length == 0)
            return _getter();
        if (_samples.Length == 1 || Length <= 0)
            return _samples[^1];
        var target = Math.Clamp(t, 0, 1) * Length;
        var index = Array.BinarySearch(_distances, target);
        if (index >= 0)
            return _samples[index];
        index = ~index;
        if (index >= _samples.Length)
            return _samples[^1];
        var legStart = _distances[index - 1];
        var leg = _distances[index] - legStart;
        return leg <= 0 ? _samples[index] : Vector3.Lerp(_samples[index - 1], _samples[index], (target - legStart) / leg);
    }

    protected override void Startup()
    {
        _samples = Sample(_getter());
        _distances = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        if (IsSpeedBased)
            Duration = Duration <= 0 ? 0 : Length / Duration;
    }

    protected override void Apply(float progress, int loop)
    {
        var here = PointAt(progress);
        _setter(here);
        if (_turn is null || Length <= 0)
            return;
        var ahead = PointAt(progress + _lookAhead);
        var direction = ahead - here;
        if (direction.LengthSquared() < 1e-10f)
            direction = here - PointAt(progress - _lookAhead);
        direction.Y = 0;
        if (direction.LengthSquared() > 1e-10f)
            _turn(World.WorldMath.LookRotation(direction, Vector3.UnitY));
    }

    // The samples are written straight into their array, as vehicles start a path on every leg of every call.
    private Vector3[] Sample(Vector3 start)
    {
        if (_points.Length == 0)
            return [start];
        Vector3 At(int i) => i == 0 ? start : _points[i - 1];
        var last = _points.Length;
        Vector3[] samples;
        switch (_type)
        {
            case PathType.Linear:
                samples = new Vector3[last + 1];
                _points.CopyTo(samples, 1);
                break;
            case PathType.CatmullRom:
                samples = new Vector3[1 + (last * _stepsPerLeg)];
                for (var leg = 0; leg < last; leg++)
                {
                    var (p0, p1, p2, p3) = (At(Math.Max(leg - 1, 0)), At(leg), At(leg + 1), At(Math.Min(leg + 2, last)));
                    for (var step = 1; step <= _stepsPerLeg; step++)
                        samples[(leg * _stepsPerLeg) + step] = CatmullRom(p0, p1, p2, p3, step / (float)_stepsPerLeg);
                }

                break;
            case PathType.CubicBezier:
                samples = new Vector3[1 + (last / 3 * _stepsPerLeg)];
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
            default:
                throw new ArgumentOutOfRangeException(nameof(_type), _type, "Unknown path type");
        }

        samples[0] = start;
        return samples;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2)
            + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
    }
}
