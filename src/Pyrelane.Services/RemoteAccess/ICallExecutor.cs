using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.RemoteAccess.ServerCalls;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>Runs one attempt of a call and reports on the given process.</summary>
public interface ICallExecutor<in TRequestData, TResult>
    where TRequestData : IServerCallRequest
{
    /// <summary>True while the executor can start a call.</summary>
    IReadOnlyReactiveProperty<bool> CanBeExecuted { get; }

    void ExecuteServerCall(TRequestData requestData, IProcess<TResult> process);
}
