namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>
/// The only maker of pending promise objects. The executor runs at once; an exception it throws rejects the promise,
/// or, for a typed reason, goes through the failure policy.
/// </summary>
internal static class Create
{
    public static IDisposablePromise New(Action<IResolver> resolver)
    {
        var promise = new PromiseFacade();
        try
        {
            resolver(promise);
        }
        catch (Exception e)
        {
            promise.Reject(e);
        }
        return promise;
    }

    public static IDisposablePromise<A> New<A>(Action<IResolver<A>> resolver)
    {
        var promise = new PromiseFacade<A>();
        try
        {
            resolver(promise);
        }
        catch (Exception e)
        {
            promise.Reject(e);
        }
        return promise;
    }

    public static IDisposablePromise<A, E> New<A, E>(Action<PromiseFacade<A, E>> resolver)
    {
        var promise = new PromiseFacade<A, E>();
        try
        {
            resolver(promise);
        }
        catch (Exception e)
        {
            PromiseFramework.OnFailure(promise, e);
        }
        return promise;
    }
}
