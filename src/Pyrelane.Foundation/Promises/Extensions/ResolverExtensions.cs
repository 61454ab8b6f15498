/*
 * Runs a caller's function through TryInvoke, which turns a throw into a false return, and then
 * settles the promise from the result. The TryResolve and TryReject forms settle at once; the
 * TryContinue forms hand the returned promise to Follow, which ties the two together. The
 * receiver's type decides where a failure goes: an IResolver is rejected with the exception, while
 * a PromiseFacade is passed with it to PromiseFramework.OnFailure. Settling happens outside the
 * try block, so an exception thrown by Resolve or Reject is not mistaken for one from the caller's
 * function.
 */
using Pyrelane.Foundation.Promises.Failures;

namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>
/// The guarded invocation behind every derived promise: runs a caller's function and settles the promise being made
/// with its value, the reason it computes or the promise it returns. A throw, or a continuation that returns no
/// promise, rejects a promise whose reason is an exception and goes through the failure policy for a typed one.
/// </summary>
internal static class ResolverExtensions
{
    /// <summary>
    /// Start of the messages for a null continuation; a promise of int gives "A Continuation of
    /// IPromise&lt;Int32&gt; returned null".
    /// </summary>
    private const string K_nullContinuation = "A Continuation of IPromise";

    public static void TryResolve<A>(this IResolver<A> resolver, Func<A> onResolve)
    {
        if (TryInvoke(onResolve, out var result, out var exception))
            resolver.Resolve(result);
        else
            resolver.Reject(exception);
    }

    public static void TryResolve<A, T>(this IResolver<A> resolver, Func<T, A> onResolve, T value)
    {
        if (TryInvoke(onResolve, value, out var result, out var exception))
            resolver.Resolve(result);
        else
            resolver.Reject(exception);
    }

    /// <summary>
    /// Reject takes an E here, which an exception need not be, so the failure policy gets the
    /// exception together with the promise.
    /// </summary>
    public static void TryResolve<A, E, T>(this PromiseFacade<A, E> resolver, Func<T, A> onResolve, T value)
    {
        if (TryInvoke(onResolve, value, out var result, out var exception))
            resolver.Resolve(result);
        else
            PromiseFramework.OnFailure(resolver, exception);
    }

    /// <summary>
    /// Success here still ends in a rejection, because the function's result is the reason. If the
    /// function itself throws, the policy receives that new exception, not the one being
    /// transformed.
    /// </summary>
    public static void TryReject<A, E>(this PromiseFacade<A, E> resolver, Func<Exception, E> onReject, Exception exception)
    {
        if (TryInvoke(onReject, exception, out var reason, out var failure))
            resolver.Reject(reason);
        else
            PromiseFramework.OnFailure(resolver, failure);
    }

    /// <summary>
    /// A successful call does not settle the promise by itself; it settles when the returned
    /// promise does.
    /// </summary>
    public static void TryContinue(this IResolver resolver, Func<IPromise> continuation)
    {
        if (TryInvoke(continuation, out var next, out var exception))
            Follow(resolver, next);
        else
            resolver.Reject(exception);
    }

    public static void TryContinue<T>(this IResolver resolver, Func<T, IPromise> continuation, T value)
    {
        if (TryInvoke(continuation, value, out var next, out var exception))
            Follow(resolver, next);
        else
            resolver.Reject(exception);
    }

    public static void TryContinue<A>(this IResolver<A> resolver, Func<IPromise<A>> continuation)
    {
        if (TryInvoke(continuation, out var next, out var exception))
            Follow(resolver, next);
        else
            resolver.Reject(exception);
    }

    public static void TryContinue<A, T>(this IResolver<A> resolver, Func<T, IPromise<A>> continuation, T value)
    {
        if (TryInvoke(continuation, value, out var next, out var exception))
            Follow(resolver, next);
        else
            resolver.Reject(exception);
    }

    public static void TryContinue<A, E>(this PromiseFacade<A, E> resolver, Func<IPromise<A, E>> continuation)
    {
        if (TryInvoke(continuation, out var next, out var exception))
            Follow(resolver, next);
        else
            PromiseFramework.OnFailure(resolver, exception);
    }

    public static void TryContinue<A, E, T>(this PromiseFacade<A, E> resolver, Func<T, IPromise<A, E>> continuation, T value)
    {
        if (TryInvoke(continuation, value, out var next, out var exception))
            Follow(resolver, next);
        else
            PromiseFramework.OnFailure(resolver, exception);
    }

    /// <summary>
    /// The null check comes before Then because this code runs outside TryInvoke: a
    /// NullReferenceException raised by the call would escape to the caller instead of rejecting
    /// the promise.
    /// </summary>
    private static void Follow(IResolver resolver, IPromise? next)
    {
        if (next is null)
            resolver.Reject(new NullReferenceException($"{K_nullContinuation} returned null"));
        else
            next.Then(resolver.Resolve, resolver.Reject);
    }

    private static void Follow<A>(IResolver<A> resolver, IPromise<A>? next)
    {
        if (next is null)
            resolver.Reject(new NullReferenceException($"{K_nullContinuation}<{TypeNames.Short(typeof(A))}> returned null"));
        else
            next.Then(resolver.Resolve, resolver.Reject);
    }

    /// <summary>
    /// Both promises share A and E, so value and reason pass through unchanged; the null case has
    /// no E to offer and goes through the policy.
    /// </summary>
    private static void Follow<A, E>(PromiseFacade<A, E> resolver, IPromise<A, E>? next)
    {
        if (next is null)
        {
            var name = $"{TypeNames.Short(typeof(A))}, {TypeNames.Short(typeof(E))}";
            PromiseFramework.OnFailure(resolver, new NullReferenceException($"{K_nullContinuation}<{name}> returned null"));
        }
        else
            next.Then(resolver.Resolve, resolver.Reject);
    }

    /// <summary>
    /// The return value tells which output counts: true leaves the exception null, false leaves the
    /// result at its default. The null-forgiving marks hide this from the compiler, so callers must
    /// branch on the bool before reading either.
    /// </summary>
    private static bool TryInvoke<TOut>(Func<TOut> func, out TOut result, out Exception exception)
    {
        try
        {
            result = func();
            exception = null!;
            return true;
        }
        catch (Exception e)
        {
            result = default!;
            exception = e;
            return false;
        }
    }

    private static bool TryInvoke<TIn, TOut>(Func<TIn, TOut> func, TIn value, out TOut result, out Exception exception)
    {
        try
        {
            result = func(value);
            exception = null!;
            return true;
        }
        catch (Exception e)
        {
            result = default!;
            exception = e;
            return false;
        }
    }
}
