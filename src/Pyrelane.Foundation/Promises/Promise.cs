using System.Reactive;
using System.Reactive.Disposables;
using Pyrelane.Foundation.Promises.Extensions;

namespace Pyrelane.Foundation.Promises;

/// <summary>
/// Where promises are made. Everything runs inside the call except <see cref="NewFrame"/>, which waits for the next
/// update of the current runtime's main-thread scheduler, and the timers, which run on the runtime's timer scheduler
/// unless the caller passes one.
/// </summary>
public static partial class Promise
{
    public static IPromise Create(Action<Action, Action<Exception>> executor) =>
        Create(resolver => executor(resolver.Resolve, resolver.Reject));

    public static IPromise<A> Create<A>(Action<Action<A>, Action<Exception>> executor) =>
        Create<A>(resolver => executor(resolver.Resolve, resolver.Reject));

    public static IPromise<A, E> Create<A, E>(Action<Action<A>, Action<E>> executor) =>
        Create<A, E>(resolver => executor(resolver.Resolve, resolver.Reject));

    public static IPromise<A, E> Create<A, E>(Action<Action<A>, Action<E>> executor, Func<Exception, E> errorHandler) =>
        Create<A, E>(resolver => executor(resolver.Resolve, resolver.Reject), errorHandler);

    public static IPromise Create(Action<IResolver> resolver) => Promises.Extensions.Create.New(resolver);

    public static IPromise<A> Create<A>(Action<IResolver<A>> resolver) => Promises.Extensions.Create.New(resolver);

    public static IPromise<A, E> Create<A, E>(Action<IResolver<A, E>> resolver) =>
        Promises.Extensions.Create.New<A, E>(facade => resolver(facade));

    /// <summary>As <see cref="Create{A,E}(Action{IResolver{A,E}})"/>; an exception of the executor becomes
    /// <paramref name="errorHandler"/>'s reason.</summary>
    public static IPromise<A, E> Create<A, E>(Action<IResolver<A, E>> resolver, Func<Exception, E> errorHandler) =>
        Promises.Extensions.Create.New<A, E>(facade =>
        {
            try
            {
                resolver(facade);
            }
            catch (Exception e)
            {
                facade.TryReject(errorHandler, e);
            }
        });

    public static IPromise Resolve() => new ResolvedPromise<object?, Exception>(null);

    public static IPromise<A> Resolve<A>(A value) => new ResolvedPromise<A, Exception>(value);

    public static IPromise<A, E> Resolve<A, E>(A value) => new ResolvedPromise<A, E>(value);

    public static IPromise Reject(Exception reason) => new RejectedPromise<object?, Exception>(reason);

    public static IPromise<A> Reject<A>(Exception reason) => new RejectedPromise<A, Exception>(reason);

    public static IPromise<A, E> Reject<A, E>(E reason) => new RejectedPromise<A, E>(reason);

    /// <summary>A promise that never settles and never runs a callback.</summary>
    public static IPromise Never() => DisposedPromise<object?, Exception>.Instance;

    public static IPromise<A> Never<A>() => DisposedPromise<A, Exception>.Instance;

    public static IPromise<A, E> Never<A, E>() => DisposedPromise<A, E>.Instance;

    public static IPromise<Unit> ResolveUnit() => Resolve(Unit.Default);

    public static IPromise<Unit> RejectUnit(Exception exception) => Reject<Unit>(exception);

    /// <summary>
    /// Resolves at the next update of the current runtime's main-thread scheduler, never inside the current frame.
    /// Disposing it before then cancels it.
    /// </summary>
    public static IPromise NewFrame() =>
        Promises.Extensions.Create.New(resolver =>
            PromiseFramework.Current.RequireMainThread().Schedule<object?>(null, (_, _) =>
            {
                resolver.Resolve();
                return Disposable.Empty;
            }));

    public static IPromise<A> Cast<A>(IPromise<A> promise) => promise;

    public static IPromise<A> Cast<A, E>(IPromise<A, E> promise) => promise;
}
