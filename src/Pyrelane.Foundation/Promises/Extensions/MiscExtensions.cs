/*
 * Builds its operations on three primitives: `Then` watches a promise, `ThenSelect` maps a
 * settlement to a value, and `ThenContinueWith` settles like the promise its callback returns. The
 * choice matters most on the rejection path. A reject callback given to `ThenSelect` turns the
 * rejection into a resolution, while one given to `ThenContinueWith` may reject again, which is
 * how reasons are converted. Nothing is stored here; callbacks are handed to the source promise
 * and run when it settles.
 */
using System.Reactive;
using Pyrelane.Foundation.Promises.Failures;
using Pyrelane.Foundation.Promises.Outcomes;

namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>
/// Observing and recovering from rejections, running code whichever way a promise settles, converting reasons and
/// branching on truth values. <c>Handle</c>, <c>Finally</c>, <c>ThenIfTrue</c> and <c>ThenIfFalse</c> return the
/// promise they were given; every other operation returns a new one and leaves its source alone.
/// </summary>
public static partial class MiscExtensions
{
    /// <summary>
    /// Watches only: the returned promise is still the rejected one, so followers see the same
    /// rejection. Use `Catch` or `TryToCatch` to recover.
    /// </summary>
    public static IPromise Handle(this IPromise promise, Action<Exception> onReject) => promise.Then(Do.Nothing, onReject);

    public static IPromise<A> Handle<A>(this IPromise<A> promise, Action<Exception> onReject) =>
        promise.Then(Do.Nothing, onReject);

    public static IPromise<A, E> Handle<A, E>(this IPromise<A, E> promise, Action<E> onReject) =>
        promise.Then(Do.Nothing, onReject);

    /// <summary>Resolves whichever way <paramref name="promise"/> settles; the reason is dropped.</summary>
    public static IPromise Catch(this IPromise promise) => promise.ThenSelect(Return.Null, Return.Null);

    /// <summary>Resolves with the outcome of <paramref name="promise"/>; never rejects.</summary>
    public static IPromise<IPromiseOutcome<A, Exception>> Catch<A>(this IPromise<A> promise) =>
        promise.ThenSelect(ValueOutcome<A, Exception>.Create, ReasonOutcome<A, Exception>.Create);

    /// <summary>Resolves with the outcome of <paramref name="promise"/>; never rejects.</summary>
    public static IPromise<IPromiseOutcome<A, E>, E> Catch<A, E>(this IPromise<A, E> promise) =>
        promise.ThenSelect(ValueOutcome<A, E>.Create, ReasonOutcome<A, E>.Create);

    /// <summary>
    /// The catcher's return value becomes the resolved value, so with `_ =&gt; 0` a rejected
    /// promise resolves with 0. A value from the source passes unchanged and the catcher is not
    /// called.
    /// </summary>
    public static IPromise<A> Catch<A>(this IPromise<A> promise, Func<Exception, A> catcher) =>
        promise.ThenSelect(Return.Self, catcher);

    /// <summary>
    /// The result keeps `E` in its type, although a catcher that returns normally turns the
    /// rejection into a resolution.
    /// </summary>
    public static IPromise<A, E> Catch<A, E>(this IPromise<A, E> promise, Func<E, A> catcher) =>
        promise.ThenSelect(Return.Self, catcher);

    /// <summary>
    /// Unlike `Catch`, the catcher returns a promise, so recovery can take time and can itself
    /// reject; the result then carries that new reason.
    /// </summary>
    public static IPromise TryToCatch(this IPromise promise, Func<Exception, IPromise> catcher) =>
        promise.ThenContinueWith(Promise.Resolve, catcher);

    public static IPromise<A> TryToCatch<A>(this IPromise<A> promise, Func<Exception, IPromise<A>> catcher) =>
        promise.ThenContinueWith(Promise.Resolve, catcher);

    /// <summary>
    /// Also changes the reason type from `Exception` to `E`. This works because the value is
    /// resolved anew as `Promise.Resolve&lt;A, E&gt;` and the rejection path takes whatever the
    /// catcher returns.
    /// </summary>
    public static IPromise<A, E> TryToCatch<A, E>(this IPromise<A> promise, Func<Exception, IPromise<A, E>> catcher) =>
        promise.ThenContinueWith(Promise.Resolve<A, E>, catcher);

    public static IPromise<A, E> TryToCatch<A, E>(this IPromise<A, E> promise, Func<E, IPromise<A, E>> catcher) =>
        promise.ThenContinueWith(Promise.Resolve<A, E>, catcher);

    /// <summary>
    /// The opposite conversion: the catcher sees the typed reason and answers with a promise whose
    /// reason is an exception.
    /// </summary>
    public static IPromise<A> TryToCatch<A, E>(this IPromise<A, E> promise, Func<E, IPromise<A>> catcher) =>
        promise.ThenContinueWith(Promise.Resolve, catcher);

    /// <summary>
    /// Both paths call the same action, and the returned promise keeps its own outcome: a rejection
    /// stays a rejection after the action ran.
    /// </summary>
    public static IPromise Finally(this IPromise promise, Action onSettled) => promise.Then(onSettled, _ => onSettled());

    public static IPromise<A> Finally<A>(this IPromise<A> promise, Action onSettled) =>
        promise.Then(onSettled.Blind<A>(), onSettled.Blind<Exception>());

    public static IPromise<A, E> Finally<A, E>(this IPromise<A, E> promise, Action onSettled) =>
        promise.Then(onSettled.Blind<A>(), onSettled.Blind<E>());

    /// <summary>
    /// Unlike `Finally`, this replaces the outcome: after a rejection the result resolves with the
    /// value of `onSettled` and the reason is lost.
    /// </summary>
    public static IPromise<A> FinallySelect<A>(this IPromise promise, Func<A> onSettled) =>
        promise.ThenSelect(onSettled, _ => onSettled());

    /// <summary>
    /// The result settles like the promise from `onSettled`, so the source's rejection is dropped
    /// unless that promise rejects too.
    /// </summary>
    public static IPromise FinallyContinueWith(this IPromise promise, Func<IPromise> onSettled) =>
        promise.ThenContinueWith(onSettled, _ => onSettled());

    public static IPromise<A> FinallyContinueWith<A>(this IPromise promise, Func<IPromise<A>> onSettled) =>
        promise.ThenContinueWith(onSettled, _ => onSettled());

    public static IPromise<A, E> FinallyContinueWith<A, E>(this IPromise promise, Func<IPromise<A, E>> onSettled) =>
        promise.ThenContinueWith(onSettled, _ => onSettled());

    /// <summary>
    /// A plain promise has no value, so the unit value fills the value slot of the typed result.
    /// </summary>
    public static IPromise<Unit, E> ThenSelectError<E>(this IPromise promise, Func<Exception, E> errorTransformer) =>
        promise.ThenContinueWith(
            () => Promise.Resolve<Unit, E>(Unit.Default),
            reason => Promise.Reject<Unit, E>(errorTransformer(reason)));

    /// <summary>
    /// The reason has to be rejected again explicitly. Mapping it through `ThenSelect` would
    /// resolve the promise instead. The transformer runs only on rejection.
    /// </summary>
    public static IPromise<A, E> ThenSelectError<A, E>(this IPromise<A> promise, Func<Exception, E> errorTransformer) =>
        promise.ThenContinueWith(Promise.Resolve<A, E>, reason => Promise.Reject<A, E>(errorTransformer(reason)));

    public static IPromise<A, E2> ThenSelectError<A, E1, E2>(this IPromise<A, E1> promise, Func<E1, E2> errorTransformer) =>
        promise.ThenContinueWith(Promise.Resolve<A, E2>, reason => Promise.Reject<A, E2>(errorTransformer(reason)));

    /// <summary>The promise itself when it already is a promise of the unit value; else one that resolves with it.</summary>
    public static IPromise<Unit> ToUnitPromise(this IPromise promise) =>
        promise as IPromise<Unit> ?? promise.ThenSelect(Return.Unit);

    /// <summary>
    /// May hand back the source itself when it already carries the unit value, so callers can't
    /// count on a separate object. Otherwise the value is discarded and the reason type stays.
    /// </summary>
    public static IPromise<Unit, E> ToUnitPromise<A, E>(this IPromise<A, E> promise) =>
        promise as IPromise<Unit, E> ?? promise.ThenSelect<A, Unit, E>(Return.Unit);

    /// <summary>
    /// The original promise is returned, so followers still receive the truth value, whether or not
    /// the action ran.
    /// </summary>
    public static IPromise<bool> ThenIfTrue(this IPromise<bool> promise, Action ifTrue) =>
        promise.Then(value => { if (value) ifTrue(); });

    /// <summary>
    /// A false value is not a rejection: it triggers neither `ifTrue` nor `onReject`.
    /// </summary>
    public static IPromise<bool> ThenIfTrue(this IPromise<bool> promise, Action ifTrue, Action<Exception> onReject) =>
        promise.Then(value => { if (value) ifTrue(); }, onReject);

    public static IPromise<bool> ThenIfFalse(this IPromise<bool> promise, Action ifFalse) =>
        promise.Then(value => { if (!value) ifFalse(); });

    public static IPromise<bool> ThenIfFalse(this IPromise<bool> promise, Action ifFalse, Action<Exception> onReject) =>
        promise.Then(value => { if (!value) ifFalse(); }, onReject);

    /// <summary>
    /// Only the factory for the actual value is called, so the other branch's work never starts. On
    /// rejection neither is called.
    /// </summary>
    public static IPromise ThenConditionally(this IPromise<bool> promise, Func<IPromise> ifTrue, Func<IPromise> ifFalse) =>
        promise.ThenContinueWith(value => value ? ifTrue() : ifFalse());

    /// <summary>
    /// `onReject` returns a promise, so it can recover from the source's rejection or reject anew.
    /// It is attached to the source and does not see a rejection of the chosen branch.
    /// </summary>
    public static IPromise ThenConditionally(
        this IPromise<bool> promise, Func<IPromise> ifTrue, Func<IPromise> ifFalse, Func<Exception, IPromise> onReject) =>
        promise.ThenContinueWith(value => value ? ifTrue() : ifFalse(), onReject);

    public static IPromise<A> ThenConditionally<A>(
        this IPromise<bool> promise, Func<IPromise<A>> ifTrue, Func<IPromise<A>> ifFalse) =>
        promise.ThenContinueWith(value => value ? ifTrue() : ifFalse());

    public static IPromise<A> ThenConditionally<A>(
        this IPromise<bool> promise, Func<IPromise<A>> ifTrue, Func<IPromise<A>> ifFalse, Func<Exception, IPromise<A>> onReject) =>
        promise.ThenContinueWith(value => value ? ifTrue() : ifFalse(), onReject);

    public static IPromise<A, E> ThenConditionally<A, E>(
        this IPromise<bool> promise, Func<IPromise<A, E>> ifTrue, Func<IPromise<A, E>> ifFalse) =>
        promise.ThenContinueWith(value => value ? ifTrue() : ifFalse());

    /// <summary>
    /// The source rejects with an exception and the result with `E`, so `onReject` is where the
    /// caller converts one into the other.
    /// </summary>
    public static IPromise<A, E> ThenConditionally<A, E>(
        this IPromise<bool> promise,
        Func<IPromise<A, E>> ifTrue,
        Func<IPromise<A, E>> ifFalse,
        Func<Exception, IPromise<A, E>> onReject) =>
        promise.ThenContinueWith(value => value ? ifTrue() : ifFalse(), onReject);

    /// <summary>
    /// A result that resolves carries true. The exception is made by the caller up front, even if
    /// it is never needed, and that same instance becomes the reason.
    /// </summary>
    public static IPromise<bool> ThenRejectIfFalse(this IPromise<bool> promise, Exception ifFalse) =>
        promise.ThenContinueWith(value => value ? Promise.Resolve(true) : Promise.Reject<bool>(ifFalse));

    public static IPromise<bool, E> ThenRejectIfFalse<E>(this IPromise<bool, E> promise, E ifFalse) =>
        promise.ThenContinueWith(value => value ? Promise.Resolve<bool, E>(true) : Promise.Reject<bool, E>(ifFalse));

    /// <summary>
    /// The predicate is evaluated when the source resolves, not when `Where` is called, so it sees
    /// the state of that moment.
    /// </summary>
    public static IPromise Where(this IPromise promise, Func<bool> predicate) =>
        promise.ThenContinueWith(() => predicate() ? Promise.Resolve() : Promise.Reject(new WhereException()));

    /// <summary>
    /// The refused value goes into the exception: with `v =&gt; v &gt; 0`, a value of -1 rejects
    /// with `new WhereException(-1)`, while 5 resolves with 5.
    /// </summary>
    public static IPromise<A> Where<A>(this IPromise<A> promise, Func<A, bool> predicate) =>
        promise.ThenContinueWith(value =>
            predicate(value) ? Promise.Resolve(value) : Promise.Reject<A>(new WhereException(value)));

    /// <summary>
    /// `ifFalse` builds the typed reason from the refused value and runs only when the predicate
    /// fails, unlike the ready-made reason of `ThenRejectIfFalse`.
    /// </summary>
    public static IPromise<A, E> Where<A, E>(this IPromise<A, E> promise, Func<A, bool> predicate, Func<A, E> ifFalse) =>
        promise.ThenContinueWith(value =>
            predicate(value) ? Promise.Resolve<A, E>(value) : Promise.Reject<A, E>(ifFalse(value)));
}
