/*
 * Turns work that reports through a process into an operation others can observe, and combines
 * such operations. Create is the common base: it builds a Progression, hands it to the creator as
 * the producer side and returns it as the consumer side. The other methods call Create with a
 * creator that subscribes to a source operation or promise and forwards its reports, rescaled or
 * mapped. The subscriptions go to the disposer the caller passes in, so disposing that disposer
 * stops the forwarding.
 */
using System.Reactive;
using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>The consumer side of one operation; every stream replays what already happened.</summary>
public interface IOperationProgress<out T>
{
    IObservable<Unit> Start { get; }

    IObservable<T> Success { get; }

    IReadOnlyReactiveProperty<float> Progress { get; }

    IObservable<Exception> Error { get; }
}

/// <summary>Makes operation progresses and chains them.</summary>
public static class OperationProgress
{
    /// <summary>Runs <paramref name="creator"/> on a new progression; an exception it raises becomes the error.</summary>
    public static IOperationProgress<T> Create<T>(Action<IProcess<T>> creator)
    {
        var progression = new Progression<T>();
        try
        {
            // The creator runs before the caller has the progression, so reports it makes
            // synchronously reach subscribers only because the progression remembers them.
            creator(progression);
        }
        catch (Exception e)
        {
            // Reports made before the exception stay in place, so a consumer can see a start and
            // some progress as well as the error.
            progression.OnError(e);
        }

        return progression;
    }

    /// <summary>
    /// Forwards start, progress and error unchanged and passes the successful value through the
    /// mapper.
    /// </summary>
    public static IOperationProgress<TOut> Select<T, TOut>(
        IOperationProgress<T> progress, Func<T, TOut> mapper, IDisposer disposer) =>
        Create<TOut>(process =>
        {
            disposer.Add(progress.Start.Subscribe(_ => process.OnStart()));
            disposer.Add(progress.Progress.Subscribe(process.OnProgress));
            disposer.Add(progress.Error.Subscribe(process.OnError));
            disposer.Add(progress.Success.Subscribe(value => process.OnSuccess(mapper(value))));
        });

    /// <summary>Runs a second operation after the first; the first fills 0..0.5 of the progress, the second the rest.</summary>
    public static IOperationProgress<TOut> ContinueWith<T, TOut>(
        IOperationProgress<T> first, Func<T, IOperationProgress<TOut>> continuation, IDisposer disposer) =>
        Create<TOut>(process =>
        {
            disposer.Add(first.Start.Subscribe(_ => process.OnStart()));
            // A first operation at 0.6 shows as 0.3, and its success, which sets its progress to
            // 1, shows as 0.5.
            disposer.Add(first.Progress.Subscribe(p => process.OnProgress(p * 0.5f)));
            disposer.Add(first.Error.Subscribe(process.OnError));
            disposer.Add(first.Success.Subscribe(value =>
            {
                // The second operation is created only once the first has a value; if the first
                // fails, its error is the final one.
                var second = continuation(value);
                // The start was already reported by the first operation, so the second's start
                // only marks the halfway point.
                disposer.Add(second.Start.Subscribe(_ => process.OnProgress(0.5f)));
                // A second operation at 0.4 shows as 0.7.
                disposer.Add(second.Progress.Subscribe(p => process.OnProgress((p * 0.5f) + 0.5f)));
                disposer.Add(second.Error.Subscribe(process.OnError));
                disposer.Add(second.Success.Subscribe(process.OnSuccess));
            }));
        });

    /// <summary>
    /// Nothing is reported while the promise is pending; start, outcome and full progress then come
    /// together when it settles.
    /// </summary>
    public static IOperationProgress<T> ToProgress<T>(IPromise<T> promise) =>
        Create<T>(process => promise.Then(
            value =>
            {
                process.OnStart();
                process.OnSuccess(value);
                process.OnProgress(1f);
            },
            error =>
            {
                process.OnStart();
                process.OnProgress(1f);
                process.OnError(error);
            }));

    /// <summary>The promise's value, or after its rejection the fallback's operation, passed through unscaled.</summary>
    public static IOperationProgress<T> ToProgressWithFallback<T>(
        IPromise<T> promise, Func<IOperationProgress<T>> fallback, CompositeDisposable disposer) =>
        Create<T>(process => promise.Then(
            value =>
            {
                process.OnStart();
                process.OnSuccess(value);
                process.OnProgress(1f);
            },
            _ =>
            {
                // The rejection reason is dropped, and the consumer sees only what the fallback
                // reports.
                var second = fallback();
                disposer.Add(second.Start.Subscribe(_ => process.OnStart()));
                disposer.Add(second.Progress.Subscribe(process.OnProgress));
                disposer.Add(second.Error.Subscribe(process.OnError));
                disposer.Add(second.Success.Subscribe(process.OnSuccess));
            }));

    /// <summary>The first operation, or after its error the fallback's, which fills 0.5..1 of the progress.</summary>
    public static IOperationProgress<T> ToFallback<T>(
        IOperationProgress<T> first, Func<IOperationProgress<T>> fallback, CompositeDisposable disposer) =>
        Create<T>(process =>
        {
            disposer.Add(first.Start.Subscribe(_ => process.OnStart()));
            // Progress of the first operation is not halved here, so one that fails at 0.2 shows
            // 0.2 and then 0.5 when the fallback starts.
            disposer.Add(first.Progress.Subscribe(process.OnProgress));
            disposer.Add(first.Success.Subscribe(process.OnSuccess));
            // The first error is not forwarded; it only triggers the fallback, whose own error is
            // the one reported.
            disposer.Add(first.Error.Subscribe(_ =>
            {
                var second = fallback();
                disposer.Add(second.Start.Subscribe(_ => process.OnProgress(0.5f)));
                disposer.Add(second.Progress.Subscribe(p => process.OnProgress((p * 0.5f) + 0.5f)));
                disposer.Add(second.Success.Subscribe(process.OnSuccess));
                disposer.Add(second.Error.Subscribe(process.OnError));
            }));
        });
}
