using Pyrelane.Foundation.Promises.Failures;

namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>Adapters that give a callback the shape a subscription expects.</summary>
internal static class InvokeExtensions
{
    /// <summary>Calls <paramref name="action"/> and ignores the argument.</summary>
    public static void Blind<T>(this Action action, T _) => action();

    /// <summary>Returns <paramref name="func"/>'s result and ignores the argument.</summary>
    public static R Blind<T, R>(this Func<R> func, T _) => func();

    /// <summary>
    /// Hands a reason to a callback that takes an exception: an exception passes unchanged, anything else (an absent
    /// reason included) arrives wrapped in a new <see cref="PromiseException{E}"/>.
    /// </summary>
    public static void InvokeFromReason<E>(this Action<Exception> callback, E reason)
    {
        if (reason is Exception exception)
            callback(exception);
        else
            callback(new PromiseException<E>(reason));
    }

    // A missing callback must fail when its turn comes, not while subscribing, so the adapters never touch it early.
    public static Action<T> Blind<T>(this Action action) => value => action.Blind(value);

    public static Action<E> FromReason<E>(this Action<Exception> callback) => reason => callback.InvokeFromReason(reason);
}
