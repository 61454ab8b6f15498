using System.Numerics;

namespace Pyrelane.Engine.Tweens;

/// <summary>How to blend and measure one kind of value.</summary>
public interface ITweenValue<T>
{
    T Lerp(T from, T to, float t);

    T Add(T a, T b);

    T Subtract(T a, T b);

    float Distance(T a, T b);
}

/// <summary>
/// A tween of one value from where it is at the first step to an end value, through a getter and a setter.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenValue<T> _values;
    private readonly T _end;
    private T _from = default!;
    private T _to = default!;
    private bool _hasExplicitStart;
    private T _explicitStart = default!;
    private bool _relative;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, ITweenValue<T> values)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _values = values;
        Duration = Math.Max(0, duration);
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value found at the first step.</summary>
    public Tweener<T> From(T start)
    {
        _hasExplicitStart = true;
        _explicitStart = start;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    protected override void Startup()
    {
        _from = _hasExplicitStart ? _explicitStart : _getter();
        _to = _relative ? _values.Add(_from, _end) : _end;
        if (IsSpeedBased)
            Duration = Duration <= 0 ? 0 : _values.Distance(_from, _to) / Duration;
    }

    protected override void Apply(float progress, int loop)
    {
        var from = _from;
        var to = _to;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var step = _values.Subtract(to, from);
            for (var i = 0; i < loop; i++)
            {
                from = _values.Add(from, step);
                to = _values.Add(to, step);
            }
        }

        _setter(_values.Lerp(from, to, progress));
    }
}

/// <summary>The value kinds the runner knows how to tween.</summary>
public static class TweenValues
{
    public static ITweenValue<float> Float { get; } = new FloatValue();

    public static ITweenValue<Vector2> Vector2 { get; } = new Vector2Value();

    public static ITweenValue<Vector3> Vector3 { get; } = new Vector3Value();

    public static ITweenValue<Vector4> Vector4 { get; } = new Vector4Value();

    public static ITweenValue<Quaternion> Rotation { get; } = new RotationValue();

    private sealed class FloatValue : ITweenValue<float>
    {
        public float Lerp(float from, float to, float t) => from + ((to - from) * t);

        public float Add(float a, float b) => a + b;

        public float Subtract(float a, float b) => a - b;

        public float Distance(float a, float b) => MathF.Abs(b - a);
    }

    private sealed class Vector2Value : ITweenValue<Vector2>
    {
        public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

        public Vector2 Add(Vector2 a, Vector2 b) => a + b;

        public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

        public float Distance(Vector2 a, Vector2 b) => System.Numerics.Vector2.Distance(a, b);
    }

    private sealed class Vector3Value : ITweenValue<Vector3>
    {
        public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

        public Vector3 Add(Vector3 a, Vector3 b) => a + b;

        public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

        public float Distance(Vector3 a, Vector3 b) => System.Numerics.Vector3.Distance(a, b);
    }

    private sealed class Vector4Value : ITweenValue<Vector4>
    {
        public Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + ((to - from) * t);

        public Vector4 Add(Vector4 a, Vector4 b) => a + b;

        public Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

        public float Distance(Vector4 a, Vector4 b) => System.Numerics.Vector4.Distance(a, b);
    }

    private sealed class RotationValue : ITweenValue<Quaternion>
    {
        // Unclamped so that overshooting eases swing past the end and back.
        public Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
            t is >= 0 and <= 1 ? Quaternion.Slerp(from, to, t) : Quaternion.Normalize(Quaternion.Lerp(from, to, t));

        // b turned after a; and the turn that takes b to a.
        public Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(b * a);

        public Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(a * Quaternion.Inverse(b));

        public float Distance(Quaternion a, Quaternion b) =>
            float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)));
    }
}
