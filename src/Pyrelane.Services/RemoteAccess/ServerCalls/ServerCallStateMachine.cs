using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>The states one attempt may move through; see <see cref="ServerCallStateMachine"/>.</summary>
public interface IServerCallStateMachine
{
    IReadOnlyReactiveProperty<ServerCallState> State { get; }

    void Send();

    void Succeed();

    void Timeout();

    void Fail();

    void Cancel();
}

/// <summary>
/// Holds one attempt's state and allows only the defined transitions, so a late or repeated report (an answer after
/// a time-out, a second error) can never move a finished attempt; an undefined one is logged as a warning.
/// </summary>
public sealed class ServerCallStateMachine(IServerCallLogger logger) : IServerCallStateMachine
{
    private const string K_TransitionWarning =
        "Server Call tried to transition from state '{0}' to '{1}', but that transition is not defined.";

    private static readonly ServerCallState[] _fromPending = [ServerCallState.Pending];
    private static readonly ServerCallState[] _fromLive = [ServerCallState.Pending, ServerCallState.Sent];
    private static readonly ServerCallState[] _fromSent = [ServerCallState.Sent];
    private static readonly ServerCallState[] _fromUnfinished =
        [ServerCallState.Pending, ServerCallState.Sent, ServerCallState.Timeout];

    private readonly ReactiveProperty<ServerCallState> _state = new(ServerCallState.Pending);

    public IReadOnlyReactiveProperty<ServerCallState> State => _state;

    public void Send() => TryToTransitionInto(ServerCallState.Sent, _fromPending);

    public void Succeed() => TryToTransitionInto(ServerCallState.Success, _fromLive);

    public void Timeout() => TryToTransitionInto(ServerCallState.Timeout, _fromSent);

    public void Fail() => TryToTransitionInto(ServerCallState.Error, _fromUnfinished);

    public void Cancel() => TryToTransitionInto(ServerCallState.Cancel, _fromLive);

    private void TryToTransitionInto(ServerCallState targetState, ServerCallState[] sourceStates)
    {
        var current = _state.Value;
        if (Array.IndexOf(sourceStates, current) >= 0)
            _state.Value = targetState;
        else
            logger.Warning(K_TransitionWarning, current.ToString(), targetState.ToString());
    }
}
