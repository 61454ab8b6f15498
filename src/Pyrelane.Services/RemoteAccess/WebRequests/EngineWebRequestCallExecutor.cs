/*
 * Links the queue's process to one HTTP execution: it reports the start, creates the execution,
 * which begins sending in its constructor, and forwards progress and outcome. An HTTP status of
 * 400 or more counts as an error here, just like a failed connection.
 */
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess.WebRequests;

/// <summary>The executor of web requests in the server-call queue.</summary>
public interface IEngineWebRequestCallExecutor : ICallExecutor<IEngineWebRequestData, IEngineWebRequestExecution>;

/// <summary>Sends web requests through the HTTP client; always ready.</summary>
public sealed class EngineWebRequestCallExecutor(HttpClient client, Action<Action> postToMainThread)
    : IEngineWebRequestCallExecutor
{
    /// <summary>
    /// Constantly true, so the queue waits only for the connection.
    /// </summary>
    public IReadOnlyReactiveProperty<bool> CanBeExecuted { get; } = new ReactiveProperty<bool>(true);

    public void ExecuteServerCall(IEngineWebRequestData requestData, IProcess<IEngineWebRequestExecution> process)
    {
        process.OnStart();
        var execution = new EngineWebRequestExecution(requestData, client, postToMainThread);
        execution.OnProgress(process.OnProgress);
        execution.OnComplete(() =>
        {
            // The exception reads its values from the execution, so status, headers and body stay
            // available to error handlers.
            if (execution.Error)
                process.OnError(new EngineWebRequestException(execution));
            else
                process.OnSuccess(execution);
        });
    }
}
