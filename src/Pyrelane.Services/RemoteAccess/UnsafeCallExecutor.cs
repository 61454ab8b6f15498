using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.RemoteAccess.ServerCalls;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>Makes any executor count as always ready, so its calls start as soon as the device is online.</summary>
public sealed class UnsafeCallExecutor<TRequestData, TResult>(ICallExecutor<TRequestData, TResult> executor)
    : ICallExecutor<TRequestData, TResult>
    where TRequestData : IServerCallRequest
{
    public IReadOnlyReactiveProperty<bool> CanBeExecuted { get; } = new ReactiveProperty<bool>(true);

    public void ExecuteServerCall(TRequestData requestData, IProcess<TResult> process) =>
        executor.ExecuteServerCall(requestData, process);
}
