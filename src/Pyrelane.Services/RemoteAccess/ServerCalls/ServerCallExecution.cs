/*
 * Drives an attempt entirely from its constructor: the executor is started first, then the
 * time-out watch. The executor's reports arrive through an operation progress and are turned into
 * state changes on the server call, which is the state shared by the result, error and time-out
 * paths. Each path checks that state before acting, so a time-out is not overwritten by a late
 * result or error. Subscriptions and scheduled checks live in one disposer that Dispose releases.
 */
using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Text.Json;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>
/// Runs one attempt: starts the executor, feeds its reports into the attempt, and times the attempt out after a
/// whole time-out period without progress while it is sent. Disposing it cancels an unfinished attempt.
/// </summary>
public sealed class ServerCallExecution<TRequestData, TResult> : IDisposable
    where TRequestData : IServerCallRequest
{
    /// <summary>
    /// Searched for in the exception text to log such failures as a warning instead of an error;
    /// the attempt's state is not affected by it.
    /// </summary>
    private const string KNoInternetErrorText = "ServiceUnavailable";
    private static readonly JsonSerializerOptions _indented = new() { WriteIndented = true };

    private readonly CompositeDisposable _disposer = [];
    private readonly ICallExecutor<TRequestData, TResult> _callExecutor;
    private readonly TRequestData _request;
    private readonly IMutableServerCall<TResult> _serverCall;
    private readonly IServerCallLogger _logger;

    public ServerCallExecution(
        ICallExecutor<TRequestData, TResult> callExecutor,
        TRequestData request,
        IMutableServerCall<TResult> serverCall,
        IScheduler scheduler,
        IServerCallLogger logger)
    {
        _callExecutor = callExecutor;
        _request = request;
        _serverCall = serverCall;
        _logger = logger;
        // The fields must be set before this, since the executor may report synchronously. A call
        // that finishes here is no longer in the sent state, so the time-out set up next leaves it
        // alone.
        ExecuteCall();
        SetupTimeout(request, serverCall, scheduler);
    }

    public void Dispose()
    {
        if (_disposer.IsDisposed)
            return;
        // Subscriptions go first, so late reports cannot touch the attempt while it is cancelled.
        // An attempt that already has an outcome keeps it.
        _disposer.Dispose();
        if (_serverCall.State is ServerCallState.Pending or ServerCallState.Sent)
            _serverCall.ToCancel();
    }

    private void ExecuteCall()
    {
        try
        {
            _logger.Trace(_request, "Trying to execute server call");
            ExecuteCallExecutor();
            _logger.Trace(_request, "Server Call successfully executed. Waiting for a server response...");
        }
        catch (Exception e)
        {
            // An exception thrown by the executor itself is caught by OperationProgress.Create and
            // arrives as a "Server Execution" error; this catch covers what else is thrown while
            // starting.
            HandleError("Local Execution")(e);
        }
    }

    private void ExecuteCallExecutor()
    {
        var progress = OperationProgress.Create<TResult>(process => _callExecutor.ExecuteServerCall(_request, process));
        // The executor has already run by now, so its synchronous reports are replayed to these
        // subscriptions. Start comes before the outcome, so the attempt is marked sent before it
        // succeeds or fails.
        _disposer.Add(progress.Start.Subscribe((Unit _) => _serverCall.ToSent()));
        _disposer.Add(progress.Progress.Subscribe(_serverCall.Progress));
        _disposer.Add(progress.Success.Subscribe(HandleServerResult));
        _disposer.Add(progress.Error.Subscribe(HandleError("Server Execution")));
    }

    private void SetupTimeout(TRequestData request, ISingleServerCall<TResult> serverCall, IScheduler scheduler)
    {
        var watched = new ReactiveProperty<float>(0f);
        _disposer.Add(watched);
        serverCall.OnProgress(p => watched.Value = p);
        var watch = new SerialDisposable();
        var fired = false;
        _disposer.Add(watch);
        var pending = new CompositeDisposable();
        _disposer.Add(pending);
        // Each progress value schedules a check that compares it with the value current when the
        // period ends. With a time-out of 10 seconds, progress 0 at second 0 and 0.3 at second 4,
        // the check at second 10 sees a change and does nothing, while the one at second 14 still
        // finds 0.3 and times out.
        _disposer.Add(watched.Subscribe(value => pending.Add(scheduler.Schedule(request.Timeout, () =>
        {
            if (fired || Math.Abs(watched.Value - value) >= float.Epsilon)
                return;
            fired = true;
            Timeout();
        }))));
    }

    private void Timeout()
    {
        // An attempt that was never sent, or already has an outcome, cannot time out.
        if (_serverCall.State == ServerCallState.Sent)
            _serverCall.ToTimeout();
    }

    private void HandleServerResult(TResult result)
    {
        // A result that arrives after the time-out is dropped, because the attempt has already
        // been reported as timed out.
        if (_serverCall.State == ServerCallState.Timeout)
            return;
        _logger.Trace(_request, "Successfully extracted result: {0}", ToString(result));
        if (result is not null)
        {
            _serverCall.ToSuccess(result);
        }
        else if (_request.NullIsValidResult || typeof(TResult) == typeof(Unit))
        {
            _serverCall.ToSuccess(default!);
            _logger.Trace(_request, "Server call returned without result, but that's a valid result");
        }
        else
        {
            // A missing result that the request does not accept takes the ordinary error path, so
            // it is both logged and reported.
            HandleError("Result Extraction")(new ServerCallWithoutResultException<TResult>());
        }
    }

    /// <summary>
    /// Returns a handler bound to the name of the step, which appears in the log. After a time-out
    /// the attempt keeps its state, but the exception is still logged.
    /// </summary>
    private Action<Exception> HandleError(string step) => exception =>
    {
        if (_serverCall.State != ServerCallState.Timeout)
            _serverCall.ToError(exception);
        // The full text includes inner exceptions, so a wrapped connection failure is recognised
        // too.
        var fullText = exception.ToString();
        if (fullText.Contains(KNoInternetErrorText, StringComparison.Ordinal))
            _logger.Warning(_request, "{0} occured during {1}", fullText, step);
        else
            _logger.Error(_request, exception, "{0} occured during {1}", fullText, step);
    };

    /// <summary>
    /// Used only for the trace. It must not throw on a result that cannot be serialized, because
    /// the trace comes before the success is reported and an exception would prevent that.
    /// </summary>
    private static string ToString(object? result)
    {
        try
        {
            return JsonSerializer.Serialize(result, _indented);
        }
        catch (Exception e)
        {
            return string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Could not deserialize Json {0}:{1}{2}", result, Environment.NewLine, e.Message);
        }
    }
}
