/*
 * Vectors are structs passed by value, so a call leaves the caller's variable unchanged and has an
 * effect only through its returned result, which can be chained into the next call.
 */
using System.Numerics;

namespace Pyrelane.Foundation.Utilities;

/// <summary>Copies of a vector with one component replaced.</summary>
public static class VectorExtensions
{
    public static Vector2 WithX(this Vector2 vector, float xValue) => vector with { X = xValue };

    public static Vector2 WithY(this Vector2 vector, float yValue) => vector with { Y = yValue };

    public static Vector3 WithX(this Vector3 vector, float xValue) => vector with { X = xValue };

    public static Vector3 WithY(this Vector3 vector, float yValue) => vector with { Y = yValue };

    /// <summary>
    /// X and Y carry over: (1, 2, 3) with zValue 9 gives (1, 2, 9).
    /// </summary>
    public static Vector3 WithZ(this Vector3 vector, float zValue) => vector with { Z = zValue };

    public static Vector4 WithX(this Vector4 vector, float xValue) => vector with { X = xValue };

    public static Vector4 WithY(this Vector4 vector, float yValue) => vector with { Y = yValue };

    public static Vector4 WithZ(this Vector4 vector, float zValue) => vector with { Z = zValue };

    /// <summary>
    /// The value is stored as given, with no rescaling of X, Y and Z.
    /// </summary>
    public static Vector4 WithW(this Vector4 vector, float wValue) => vector with { W = wValue };
}
