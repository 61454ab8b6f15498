/*
 * Supplies the arithmetic that lets one generic tweener animate floats, vectors and rotations. The
 * runner passes the matching instance to each tweener it makes. At startup the tweener calls Add
 * to turn a relative end into an absolute one, and Distance to turn a speed into a duration. On
 * each step it calls Lerp, after shifting both ends with Subtract and Add when loops are
 * incremental. The instances hold no state, so tweens share them.
 */
using System.Numerics;

namespace Pyrelane.Engine.Tweens;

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
        /// <summary>
        /// Progress is not clamped, so an overshooting ease carries through: from 0 to 10 at 1.1
        /// gives 11.
        /// </summary>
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

        /// <summary>
        /// The full name is needed because the plain name Vector2 finds the enclosing class's
        /// property here.
        /// </summary>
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

        /// <summary>
        /// The order of the product matters: Add(b, Subtract(a, b)) must give a back, which
        /// incremental loops rely on to step from one end to the next.
        /// </summary>
        public Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(a * Quaternion.Inverse(b));

        /// <summary>
        /// The angle is in degrees, so speed-based rotations run in degrees per second. A
        /// quaternion and its negation are the same turn, hence the absolute value; the clamp keeps
        /// rounding above 1 from making Acos return NaN. For a quarter turn the dot is about 0.707,
        /// Acos gives 45 degrees, and doubling gives 90.
        /// </summary>
        public float Distance(Quaternion a, Quaternion b) =>
            float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)));
    }
}
