/*
 * Stores what one attempt produced and lets its state machine decide which callbacks run. The To
 * methods save their value first and then ask for a transition; handlers registered through When
 * react to the state that follows. Select builds a mapped view on the same state machine, so both
 * calls change state together, and disposing the source disposes the view too.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>One attempt of a server call.</summary>
public interface ISingleServerCall<TResult> : IServerCall<TResult>, IDisposable;

/// <summary>One attempt: keeps its result, error and progress and turns its state changes into callbacks.</summary>
public sealed class SingleServerCall<TResult>(IServerCallStateMachine state) : IMutableServerCall<TResult>
{
    private readonly CompositeDisposable _disposer = [];
    private readonly ReactiveProperty<float> _progress = new(0f);
    private TResult _result = default!;
    private Exception? _exception;

    public ServerCallState State => state.State.Value;

    public IServerCall<TResult> OnSent(Action handler) => When(ServerCallState.Sent, handler);

    public IServerCall<TResult> OnTimeout(Action handler) => When(ServerCallState.Timeout, handler);

    public IServerCall<TResult> OnCancel(Action handler) => When(ServerCallState.Cancel, handler);

    public IServerCall<TResult> OnSuccess(Action<TResult> handler, bool triggerOnNullResult = false) =>
        When(ServerCallState.Success, () =>
        {
            // A null result is passed over unless the caller asked for it; a value type is never
            // null, so a result of 0 is delivered.
            if (triggerOnNullResult || _result is not null)
                handler(_result);
        });

    public IServerCall<TResult> OnError(Action<Exception> handler) =>
        When(ServerCallState.Error, () => handler(_exception!));

    public IServerCall<TResult> OnProgress(Action<float> handler)
    {
        _disposer.Add(_progress.Subscribe(handler));
        return this;
    }

    public void ToSent() => state.Send();

    public void Progress(float progress) => _progress.Value = Math.Clamp(progress, 0f, 1f);

    /// <summary>
    /// The result must be stored before Succeed, because the state change runs the handlers that
    /// read it.
    /// </summary>
    public void ToSuccess(TResult result)
    {
        _result = result;
        _progress.Value = 1f;
        state.Succeed();
    }

    public void ToTimeout() => state.Timeout();

    /// <summary>
    /// Stored before Fail for the same reason: OnError handlers read the field without a null
    /// check.
    /// </summary>
    public void ToError(Exception exception)
    {
        _exception = exception;
        state.Fail();
    }

    public void ToCancel() => state.Cancel();

    public IServerCall<TOther> Select<TOther>(Func<TResult, TOther> mapper)
    {
        var derived = new SingleServerCall<TOther>(state);
        _disposer.Add(derived);
        // Registered before the derived call's own handlers, so those see the copied values.
        _disposer.Add(_progress.Subscribe(p => derived._progress.Value = p));
        // A null source result skips the mapper, and the derived result then stays at its default.
        OnSuccess(result => derived._result = mapper(result));
        OnError(e => derived._exception = e);
        return derived;
    }

    public void Dispose()
    {
        if (!_disposer.IsDisposed)
            _disposer.Dispose();
    }

    private SingleServerCall<TResult> When(ServerCallState wanted, Action handler)
    {
        _disposer.Add(state.State.Where(s => s == wanted).Subscribe(_ => handler()));
        return this;
    }
}
