/*
 * Derives a new promise from a source: Create.New hands over the promise being made, and the
 * lambda subscribes to the source with callbacks that settle it. Callers' functions run inside the
 * guarded TryResolve and TryContinue, so a throw is dealt with on the derived promise rather than
 * on the source. Forms with one function forward the source's reason; forms with two give it to
 * the second function, which may recover. Where the reason types of source and result differ, a
 * one-function form views the reason as an exception or sends it through
 * PromiseFramework.OnFailure.
 */
namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>
/// The everyday continuations: <c>Then</c> subscribes to the value, <c>ThenSelect</c> maps it into a new promise and
/// <c>ThenContinueWith</c> follows the promise a function returns. A derived promise never cancels its source:
/// disposing it cancels only itself.
/// </summary>
public static class ThenExtensions
{
    /// <summary>
    /// Hands back what the source's own Then returns and derives no promise, so an exception in the
    /// callback does not change what later subscribers see. Rejections go to Do.Nothing.
    /// </summary>
    public static IPromise Then(this IPromise promise, Action onResolve) => promise.Then(onResolve, Do.Nothing);

    public static IPromise<A> Then<A>(this IPromise<A> promise, Action<A> onResolve) =>
        promise.Then(onResolve, Do.Nothing);

    public static IPromise<A, E> Then<A, E>(this IPromise<A, E> promise, Action<A> onResolve) =>
        promise.Then(onResolve, Do.Nothing<E>);

    /// <summary>
    /// The caller computes the value before the source settles, even if the source then rejects;
    /// pass a function to delay the work.
    /// </summary>
    public static IPromise<B> ThenSelect<B>(this IPromise promise, B onResolve) => promise.ThenSelect(() => onResolve);

    public static IPromise<B, E> ThenSelect<A, B, E>(this IPromise<A, E> promise, B onResolve) =>
        promise.ThenSelect<A, B, E>(_ => onResolve);

    public static IPromise<B> ThenSelect<B>(this IPromise promise, Func<B> onResolve) =>
        Create.New<B>(result => promise.Then(() => result.TryResolve(onResolve), result.Reject));

    /// <summary>
    /// A source resolving with 4 and a function x =&gt; x * 2 give 8. If the function throws, the
    /// result rejects with that exception; a rejected source skips the function.
    /// </summary>
    public static IPromise<B> ThenSelect<A, B>(this IPromise<A> promise, Func<A, B> onResolve) =>
        Create.New<B>(result => promise.Then(value => result.TryResolve(onResolve, value), result.Reject));

    /// <summary>
    /// A throw from the function need not fit E, so TryResolve sends it to the failure policy; the
    /// source's own reason passes through unchanged.
    /// </summary>
    public static IPromise<B, E> ThenSelect<A, B, E>(this IPromise<A, E> promise, Func<A, B> onResolve) =>
        Create.New<B, E>(result => promise.Then(value => result.TryResolve(onResolve, value), result.Reject));

    /// <summary>
    /// Either function can resolve the result, so a rejected source may still give a value. A throw
    /// from onResolve rejects the result directly and does not reach onReject.
    /// </summary>
    public static IPromise<B> ThenSelect<B>(this IPromise promise, Func<B> onResolve, Func<Exception, B> onReject) =>
        Create.New<B>(result => promise.Then(
            () => result.TryResolve(onResolve),
            reason => result.TryResolve(onReject, reason)));

    public static IPromise<B> ThenSelect<A, B>(this IPromise<A> promise, Func<A, B> onResolve, Func<Exception, B> onReject) =>
        Create.New<B>(result => promise.Then(
            value => result.TryResolve(onResolve, value),
            reason => result.TryResolve(onReject, reason)));

    /// <summary>
    /// The source's reason ends in onReject and is not forwarded; the result can fail through the
    /// failure policy, when one of the functions throws.
    /// </summary>
    public static IPromise<B, E> ThenSelect<A, B, E>(this IPromise<A, E> promise, Func<A, B> onResolve, Func<E, B> onReject) =>
        Create.New<B, E>(result => promise.Then(
            value => result.TryResolve(onResolve, value),
            reason => result.TryResolve(onReject, reason)));

    public static IPromise ThenContinueWith(this IPromise promise, Func<IPromise> onResolve) =>
        Create.New(result => promise.Then(() => result.TryContinue(onResolve), result.Reject));

    public static IPromise ThenContinueWith<A>(this IPromise<A> promise, Func<A, IPromise> onResolve) =>
        Create.New(result => promise.Then(value => result.TryContinue(onResolve, value), result.Reject));

    /// <summary>
    /// The cast picks the Then whose rejection callback takes an exception, which result.Reject
    /// needs; through it the source's E arrives as an exception.
    /// </summary>
    public static IPromise ThenContinueWith<A, E>(this IPromise<A, E> promise, Func<A, IPromise> onResolve) =>
        Create.New(result => ((IPromise<A>)promise).Then(value => result.TryContinue(onResolve, value), result.Reject));

    public static IPromise<B> ThenContinueWith<B>(this IPromise promise, Func<IPromise<B>> onResolve) =>
        Create.New<B>(result => promise.Then(() => result.TryContinue(onResolve), result.Reject));

    public static IPromise<B> ThenContinueWith<A, B>(this IPromise<A> promise, Func<A, IPromise<B>> onResolve) =>
        Create.New<B>(result => promise.Then(value => result.TryContinue(onResolve, value), result.Reject));

    public static IPromise<B> ThenContinueWith<A, B, E>(this IPromise<A, E> promise, Func<A, IPromise<B>> onResolve) =>
        Create.New<B>(result => ((IPromise<A>)promise).Then(value => result.TryContinue(onResolve, value), result.Reject));

    /// <summary>
    /// The source rejects with an exception but the result needs an E, so the failure policy
    /// decides how the result ends, as it does for a throwing continuation.
    /// </summary>
    public static IPromise<B, E> ThenContinueWith<B, E>(this IPromise promise, Func<IPromise<B, E>> onResolve) =>
        Create.New<B, E>(result => promise.Then(
            () => result.TryContinue(onResolve),
            reason => PromiseFramework.OnFailure(result, reason)));

    public static IPromise<B, E> ThenContinueWith<A, B, E>(this IPromise<A> promise, Func<A, IPromise<B, E>> onResolve) =>
        Create.New<B, E>(result => promise.Then(
            value => result.TryContinue(onResolve, value),
            reason => PromiseFramework.OnFailure(result, reason)));

    public static IPromise<B, E> ThenContinueWith<A, B, E>(this IPromise<A, E> promise, Func<A, IPromise<B, E>> onResolve) =>
        Create.New<B, E>(result => promise.Then(value => result.TryContinue(onResolve, value), result.Reject));

    /// <summary>
    /// One of the two continuations runs and the result follows its promise: a rejected source
    /// whose onReject returns a resolved promise ends resolved. An exception or null from onResolve
    /// rejects the result without calling onReject.
    /// </summary>
    public static IPromise ThenContinueWith(
        this IPromise promise, Func<IPromise> onResolve, Func<Exception, IPromise> onReject) =>
        Create.New(result => promise.Then(
            () => result.TryContinue(onResolve),
            reason => result.TryContinue(onReject, reason)));

    public static IPromise<A> ThenContinueWith<A>(
        this IPromise promise, Func<IPromise<A>> onResolve, Func<Exception, IPromise<A>> onReject) =>
        Create.New<A>(result => promise.Then(
            () => result.TryContinue(onResolve),
            reason => result.TryContinue(onReject, reason)));

    public static IPromise<A, E> ThenContinueWith<A, E>(
        this IPromise promise, Func<IPromise<A, E>> onResolve, Func<Exception, IPromise<A, E>> onReject) =>
        Create.New<A, E>(result => promise.Then(
            () => result.TryContinue(onResolve),
            reason => result.TryContinue(onReject, reason)));

    public static IPromise ThenContinueWith<A>(
        this IPromise<A> promise, Func<A, IPromise> onResolve, Func<Exception, IPromise> onReject) =>
        Create.New(result => promise.Then(
            value => result.TryContinue(onResolve, value),
            reason => result.TryContinue(onReject, reason)));

    public static IPromise<B> ThenContinueWith<A, B>(
        this IPromise<A> promise, Func<A, IPromise<B>> onResolve, Func<Exception, IPromise<B>> onReject) =>
        Create.New<B>(result => promise.Then(
            value => result.TryContinue(onResolve, value),
            reason => result.TryContinue(onReject, reason)));

    public static IPromise<B, E> ThenContinueWith<A, B, E>(
        this IPromise<A> promise, Func<A, IPromise<B, E>> onResolve, Func<Exception, IPromise<B, E>> onReject) =>
        Create.New<B, E>(result => promise.Then(
            value => result.TryContinue(onResolve, value),
            reason => result.TryContinue(onReject, reason)));

    /// <summary>
    /// The typed Then is used, so onReject receives the E itself, not an exception made from it;
    /// the result's own reason is an exception.
    /// </summary>
    public static IPromise ThenContinueWith<A, E>(
        this IPromise<A, E> promise, Func<A, IPromise> onResolve, Func<E, IPromise> onReject) =>
        Create.New(result => promise.Then(
            value => result.TryContinue(onResolve, value),
            reason => result.TryContinue(onReject, reason)));

    public static IPromise<B> ThenContinueWith<A, B, E>(
        this IPromise<A, E> promise, Func<A, IPromise<B>> onResolve, Func<E, IPromise<B>> onReject) =>
        Create.New<B>(result => promise.Then(
            value => result.TryContinue(onResolve, value),
            reason => result.TryContinue(onReject, reason)));

    /// <summary>
    /// Changes the reason type from AE to BE: no AE is forwarded, so the result's reason comes from
    /// the followed promise or the failure policy.
    /// </summary>
    public static IPromise<B, BE> ThenContinueWith<A, B, AE, BE>(
        this IPromise<A, AE> promise, Func<A, IPromise<B, BE>> onResolve, Func<AE, IPromise<B, BE>> onReject) =>
        Create.New<B, BE>(result => promise.Then(
            value => result.TryContinue(onResolve, value),
            reason => result.TryContinue(onReject, reason)));
}
