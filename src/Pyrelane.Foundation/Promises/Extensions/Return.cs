/*
 * Returns the argument itself or a fixed value, so that a method group can stand in for a lambda,
 * as Return.Self does for FirstToPromise's error transformer.
 */
using System.Reactive;

namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>Stock functions to pass where a mapping is required.</summary>
public static class Return
{
    public static T Self<T>(T x) => x;

    public static T ItSelf<T>(T x) => x;

    public static bool True<T>(T _) => true;

    public static bool False<T>(T _) => false;

    public static object? Null() => null;

    public static object? Null<T>(T _) => null;

    public static Unit Unit() => System.Reactive.Unit.Default;

    public static Unit Unit<T>(T _) => System.Reactive.Unit.Default;
}
