/*
 * Runs typed server calls as a chain of separate attempts behind one object handed to the caller.
 * Request starts the first attempt through DoServerCall, which builds a new SingleServerCall,
 * waits for its chance to run and attaches the retry handlers. A time-out or error comes back
 * through those handlers, which either schedule DoServerCall again with a higher count or end the
 * chain with an error. The work is held in one disposer, so disposing the queue also ends waits
 * and planned retries.
 */
using System.Globalization;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>Starts typed server calls and retries them as each request asks.</summary>
public interface IServerCallQueue : IDisposable
{
    IServerCall<TResult> Request<TRequestData, TResult>(ICallExecutor<TRequestData, TResult> executor, TRequestData request)
        where TRequestData : IServerCallRequest;
}

/// <summary>
/// Runs every request on its own: each attempt waits until the device is online and the executor ready, gets the
/// request's time-out, and after a time-out or an error is retried after the request's wait for as long as the
/// request says so. Failures never leave <see cref="Request{TRequestData,TResult}"/>; the caller hears only the last.
/// </summary>
public sealed class ServerCallQueue(IScheduler scheduler, IServerCallLogger logger, IConnectionProvider connection)
    : IServerCallQueue
{
    /// <summary>
    /// Matched in exact case against the exception's full text, inner exceptions included; a match
    /// changes only the log level, not the retry.
    /// </summary>
    private const string KNoInternetErrorText = "ServiceUnavailable";
    /// <summary>
    /// Holds callbacks, attempts, waits, executions and planned retries. Once it is disposed,
    /// whatever is added is disposed at once, so a later Request returns callbacks that are already
    /// disposed.
    /// </summary>
    private readonly CompositeDisposable _disposer = [];

    public IServerCall<TResult> Request<TRequestData, TResult>(
        ICallExecutor<TRequestData, TResult> executor, TRequestData request)
        where TRequestData : IServerCallRequest
    {
        var callbacks = new ServerCallCallbacks<TResult>();
        _disposer.Add(callbacks);
        DoServerCall(executor, request, callbacks, 0);
        return callbacks;
    }

    public void Dispose()
    {
        if (!_disposer.IsDisposed)
            _disposer.Dispose();
    }

    /// <summary>
    /// The count is of retries already made: 0 for the first attempt, 1 for the first retry. Each
    /// attempt needs its own state machine, because one that has reached Timeout or Error has no
    /// transition back to Pending.
    /// </summary>
    private void DoServerCall<TRequestData, TResult>(
        ICallExecutor<TRequestData, TResult> executor,
        TRequestData request,
        ServerCallCallbacks<TResult> callbacks,
        int amountOfRetries)
        where TRequestData : IServerCallRequest
    {
        var serverCall = new SingleServerCall<TResult>(new ServerCallStateMachine(logger));
        _disposer.Add(serverCall);
        callbacks.AddServerCall(serverCall, request.NullIsValidResult);
        ScheduleExecutionForTheNextTimeItsPossible(executor, request, serverCall);
        AddRetryLogic(executor, request, callbacks, amountOfRetries, serverCall);
    }

    /// <summary>
    /// CombineLatest gives nothing until both sources have given a value. Take(1) ends the wait the
    /// first time both are true, so a connection that drops and returns cannot start the same
    /// attempt twice.
    /// </summary>
    private void ScheduleExecutionForTheNextTimeItsPossible<TRequestData, TResult>(
        ICallExecutor<TRequestData, TResult> executor, TRequestData request, SingleServerCall<TResult> serverCall)
        where TRequestData : IServerCallRequest =>
        _disposer.Add(connection.IsConnected
            .CombineLatest(executor.CanBeExecuted, (online, ready) => online && ready)
            .Where(possible => possible)
            .Take(1)
            .Subscribe(_ => ExecuteServerCall(request, executor, serverCall)));

    private void ExecuteServerCall<TRequestData, TResult>(
        TRequestData request, ICallExecutor<TRequestData, TResult> executor, SingleServerCall<TResult> serverCall)
        where TRequestData : IServerCallRequest =>
        _disposer.Add(new ServerCallExecution<TRequestData, TResult>(executor, request, serverCall, scheduler, logger));

    private void AddRetryLogic<TRequestData, TResult>(
        ICallExecutor<TRequestData, TResult> executor,
        TRequestData request,
        ServerCallCallbacks<TResult> callbacks,
        int amountOfRetries,
        SingleServerCall<TResult> serverCall)
        where TRequestData : IServerCallRequest
    {
        serverCall.OnTimeout(() => OnTimeout(executor, request, callbacks, amountOfRetries, serverCall));
        serverCall.OnError(e => OnError(executor, request, callbacks, amountOfRetries, e, serverCall));
    }

    private void OnTimeout<TRequestData, TResult>(
        ICallExecutor<TRequestData, TResult> executor,
        TRequestData request,
        ServerCallCallbacks<TResult> callbacks,
        int amountOfRetries,
        SingleServerCall<TResult> serverCall)
        where TRequestData : IServerCallRequest
    {
        if (request.ShouldRetryOnTimeout(amountOfRetries))
        {
            // Drops the attempt's handlers before the retry is planned, so a late answer cannot
            // reach them.
            serverCall.Dispose();
            logger.Debug(
                "Server Call timed out {0} times. Will retry in {1}.{2}{3}",
                amountOfRetries + 1, request.TimeUntilRetry, Environment.NewLine, request);
            ScheduleRetry(executor, request, callbacks, amountOfRetries);
            return;
        }

        var text = string.Format(
            CultureInfo.InvariantCulture,
            "Server Call timed out {0} times, but will not be retried anymore.{1}{2}",
            amountOfRetries + 1, Environment.NewLine, request);
        logger.Debug(text);
        // Timeout may still move to Error, so this runs OnError for the same attempt. That asks
        // ShouldRetryOnError with the same count, and only a refusal there passes the
        // TimeoutException to the caller.
        serverCall.ToError(new TimeoutException(text));
    }

    private void OnError<TRequestData, TResult>(
        ICallExecutor<TRequestData, TResult> executor,
        TRequestData request,
        ServerCallCallbacks<TResult> callbacks,
        int amountOfRetries,
        Exception exception,
        SingleServerCall<TResult> serverCall)
        where TRequestData : IServerCallRequest
    {
        // ServerCallLogger drops warnings, so with it a match stays out of the game log, while
        // other failures are written even when a retry follows.
        if (exception.ToString().Contains(KNoInternetErrorText, StringComparison.Ordinal))
            logger.Warning(request, "Server Call failed with exception {0}", exception.Message);
        else
            logger.Error(request, exception, "Server Call failed with exception {0}", exception.Message);

        if (request.ShouldRetryOnError(exception, amountOfRetries))
        {
            serverCall.Dispose();
            logger.Debug(
                "Server Call failed. Will retry in {0}.{1}{2}", request.TimeUntilRetry, Environment.NewLine, request);
            ScheduleRetry(executor, request, callbacks, amountOfRetries);
            return;
        }

        logger.Debug(string.Format(
            CultureInfo.InvariantCulture,
            "Server Call failed {0} times, but will not be retried anymore.{1}{2}",
            amountOfRetries + 1, Environment.NewLine, request));
        // Goes to the caller's object, not the attempt, whose state is already Error and cannot
        // enter it again.
        callbacks.ToError(exception);
    }

    /// <summary>
    /// Going back through DoServerCall makes the retry wait anew for connection and executor. With
    /// a count of 0 and a wait of 30 seconds, the next attempt is set up after 30 seconds with a
    /// count of 1.
    /// </summary>
    private void ScheduleRetry<TRequestData, TResult>(
        ICallExecutor<TRequestData, TResult> executor,
        TRequestData request,
        ServerCallCallbacks<TResult> callbacks,
        int amountOfRetries)
        where TRequestData : IServerCallRequest =>
        _disposer.Add(scheduler.Schedule(
            request.TimeUntilRetry, () => DoServerCall(executor, request, callbacks, amountOfRetries + 1)));
}
