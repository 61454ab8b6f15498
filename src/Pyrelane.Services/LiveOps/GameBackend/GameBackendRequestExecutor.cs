using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>Sends game-backend requests only while logged in and online, each attempt timed out and retried.</summary>
public interface IGameBackendRequestExecutor
{
    IObservable<TResult> SendRequest<TRequest, TResult>(TRequest request, Action<TRequest, IObserver<TResult>> requestAction);
}

/// <summary>
/// Ten seconds of real time per attempt and at most three attempts, three seconds apart; each failure is logged and
/// only the third reaches the caller. The login and connectivity are checked once, when the request is made.
/// </summary>
public sealed class GameBackendRequestExecutor(
    IGameBackendAuthenticationService login, IReadOnlyReactiveProperty<bool> isConnected, IMVPLogger logger, FrameScheduler realTime)
    : IGameBackendRequestExecutor
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(3);
    public const int MaxAttempts = 3;

    public IObservable<TResult> SendRequest<TRequest, TResult>(TRequest request, Action<TRequest, IObserver<TResult>> requestAction)
    {
        if (!login.IsAuthenticated.Value || !isConnected.Value)
            return Observable.Throw<TResult>(new GameBackendException(GameBackendErrorCode.NotLoggedIn, "Not connected to the game backend"));
        return Wrap(Observable.Create<TResult>(observer =>
        {
            requestAction(request, observer);
            return Disposable.Empty;
        }));
    }

    /// <summary>The same time-out, null-dropping and retries for a request that already is a stream.</summary>
    public IObservable<TResult> Wrap<TResult>(IObservable<TResult> attempt) => Observable.Create<TResult>(observer =>
    {
        var current = new SerialDisposable();
        var failures = 0;
        void Subscribe()
        {
            // Set before subscribing, so an attempt that fails at once can still put its retry in its place.
            var subscription = new SingleAssignmentDisposable();
            current.Disposable = subscription;
            subscription.Disposable = attempt
            .Where(static value => value is not null)
            .Timeout(Timeout, realTime)
            .Subscribe(observer.OnNext, error =>
            {
                logger.Log(LogLevel.Error, error.Message, error, null);
                if (++failures >= MaxAttempts)
                {
                    observer.OnError(error);
                    return;
                }

                current.Disposable = realTime.Schedule(0, RetryDelay, (_, _) =>
                {
                    Subscribe();
                    return Disposable.Empty;
                });
            }, observer.OnCompleted);
        }

        Subscribe();
        return current;
    });
}
