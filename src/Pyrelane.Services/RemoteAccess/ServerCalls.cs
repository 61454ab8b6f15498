/*
 * Models a server call at two levels: a single attempt, and the longer-lived view a caller keeps
 * while attempts are replaced. SingleServerCall stores the data of an attempt and lets a state
 * machine decide when its callbacks run. ServerCallCallbacks subscribes to the current attempt
 * through AddServerCall, copies its events into its own reactive properties and serves the
 * caller's handlers from those. Attempt errors are not copied; the final error arrives separately
 * through ToError. Handlers stay registered until the object they were registered on is disposed.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Services.RemoteAccess;

/// <summary>The caller's view of a server call: callback registrations and a result mapping.</summary>
public interface IServerCall<TResult>
{
    IServerCall<TResult> OnSent(Action handler);

    IServerCall<TResult> OnProgress(Action<float> handler);

    IServerCall<TResult> OnSuccess(Action<TResult> handler, bool triggerOnNullResult = false);

    IServerCall<TResult> OnError(Action<Exception> handler);

    IServerCall<TResult> OnCancel(Action handler);

    IServerCall<TResult> OnTimeout(Action handler);

    IServerCall<TOther> Select<TOther>(Func<TResult, TOther> mapper);
}

/// <summary>One attempt of a server call.</summary>
public interface ISingleServerCall<TResult> : IServerCall<TResult>, IDisposable;

/// <summary>One attempt as the execution drives it.</summary>
public interface IMutableServerCall<TResult> : ISingleServerCall<TResult>
{
    ServerCallState State { get; }

    void ToSent();

    void Progress(float progress);

    void ToSuccess(TResult result);

    void ToTimeout();

    void ToError(Exception exception);

    void ToCancel();
}

/// <summary>One attempt: keeps its result, error and progress and turns its state changes into callbacks.</summary>
public sealed class SingleServerCall<TResult>(IServerCallStateMachine state) : IMutableServerCall<TResult>
{
    /// <summary>
    /// Holds the handler subscriptions and the derived calls, so disposing the attempt silences
    /// them together without changing its state.
    /// </summary>
    private readonly CompositeDisposable _disposer = [];
    private readonly ReactiveProperty<float> _progress = new(0f);
    private TResult _result = default!;
    private Exception? _exception;

    public ServerCallState State => state.State.Value;

    public IServerCall<TResult> OnSent(Action handler) => When(ServerCallState.Sent, handler);

    public IServerCall<TResult> OnTimeout(Action handler) => When(ServerCallState.Timeout, handler);

    public IServerCall<TResult> OnCancel(Action handler) => When(ServerCallState.Cancel, handler);

    /// <summary>
    /// A null result is withheld from the handler unless it asked for one; for a non-nullable value
    /// type the check always passes, so a result of 0 is delivered.
    /// </summary>
    public IServerCall<TResult> OnSuccess(Action<TResult> handler, bool triggerOnNullResult = false) =>
        When(ServerCallState.Success, () =>
        {
            if (triggerOnNullResult || _result is not null)
                handler(_result);
        });

    /// <summary>
    /// The exception is present here because ToError stores it before it moves the state.
    /// </summary>
    public IServerCall<TResult> OnError(Action<Exception> handler) =>
        When(ServerCallState.Error, () => handler(_exception!));

    public IServerCall<TResult> OnProgress(Action<float> handler)
    {
        _disposer.Add(_progress.Subscribe(handler));
        return this;
    }

    public void ToSent() => state.Send();

    public void Progress(float progress) => _progress.Value = Math.Clamp(progress, 0f, 1f);

    public void ToSuccess(TResult result)
    {
        // The result and the full progress must be stored before the state changes, because
        // success handlers run from that change and read the stored result.
        _result = result;
        _progress.Value = 1f;
        state.Succeed();
    }

    public void ToTimeout() => state.Timeout();

    public void ToError(Exception exception)
    {
        // Stored before the state change for the same reason as a result: error handlers read it
        // when the state moves.
        _exception = exception;
        state.Fail();
    }

    public void ToCancel() => state.Cancel();

    /// <summary>
    /// The derived call shares this call's state machine, so both see the same transitions, while
    /// result, error and progress are copied over. Disposing this call disposes the derived one,
    /// but not the other way round.
    /// </summary>
    public IServerCall<TOther> Select<TOther>(Func<TResult, TOther> mapper)
    {
        var derived = new SingleServerCall<TOther>(state);
        _disposer.Add(derived);
        // Registered before the derived call's own handlers, so those see the copied values.
        _disposer.Add(_progress.Subscribe(p => derived._progress.Value = p));
        // A null result does not reach the mapper here, and the derived call then keeps its
        // default result.
        OnSuccess(result => derived._result = mapper(result));
        OnError(e => derived._exception = e);
        return derived;
    }

    public void Dispose()
    {
        if (!_disposer.IsDisposed)
            _disposer.Dispose();
    }

    /// <summary>
    /// Common path of the state callbacks: the handler runs when the shared state machine reports
    /// the wanted state, and returning this call allows chaining.
    /// </summary>
    private SingleServerCall<TResult> When(ServerCallState wanted, Action handler)
    {
        _disposer.Add(state.State.Where(s => s == wanted).Subscribe(_ => handler()));
        return this;
    }
}

/// <summary>
/// What the queue hands the caller: follows one attempt after another, keeps the caller's registrations across
/// retries, and remembers the latest sent, progress, success, error and cancel for late registrations. A retry
/// forgets what the previous attempt left; it never reports a success that did not happen.
/// </summary>
public sealed class ServerCallCallbacks<TResult> : IServerCall<TResult>, IDisposable
{
    /// <summary>
    /// Null means not sent. Each sending stores a fresh object, which never equals the one before,
    /// so a repeated event still counts as a new value.
    /// </summary>
    private readonly ReactiveProperty<object?> _onSent = new(null);
    private readonly ReactiveProperty<float> _onProgress = new(0f);
    /// <summary>
    /// The flag separates "no success yet" from a success whose value is null or default.
    /// </summary>
    private readonly ReactiveProperty<(bool Has, TResult Value)> _callSuccessful = new((false, default!));
    private readonly ReactiveProperty<(bool Has, Exception? Value)> _errorOccured = new((false, null));
    private readonly ReactiveProperty<object?> _onCancel = new(null);
    /// <summary>
    /// A subject keeps no value, so unlike the other events a time-out reaches only handlers
    /// registered before it happens.
    /// </summary>
    private readonly System.Reactive.Subjects.Subject<object> _onTimeout = new();
    private readonly CompositeDisposable _disposer;
    private IDisposable? _currentCall;

    public ServerCallCallbacks() =>
        _disposer = [_onSent, _onProgress, _callSuccessful, _errorOccured, _onCancel, _onTimeout];

    /// <summary>The latest result of a successful attempt, then every different one.</summary>
    public IObservable<TResult> CallSuccessful => _callSuccessful.Where(s => s.Has).Select(s => s.Value);

    /// <summary>The final error, once the queue has given up.</summary>
    public IObservable<Exception> ErrorOccured => _errorOccured.Where(e => e.Has).Select(e => e.Value!);

    public bool IsDisposed => _disposer.IsDisposed;

    /// <summary>Follows <paramref name="serverCall"/> from now on, forgetting the previous attempt.</summary>
    public ServerCallCallbacks<TResult> AddServerCall(ISingleServerCall<TResult> serverCall, bool triggerOnNullResult = false)
    {
        // The old attempt must be cleared before the new one is connected, or the reset would wipe
        // what the new attempt has already reported.
        UpdateCurrentCall(serverCall);
        // The attempt's error is deliberately absent from this chain: an error may still be
        // followed by a retry, so the caller hears of it only through ToError.
        serverCall
            .OnSent(() => _onSent.Value = new object())
            .OnProgress(p => _onProgress.Value = p)
            .OnSuccess(result => _callSuccessful.Value = (true, result), triggerOnNullResult)
            .OnCancel(() => _onCancel.Value = new object())
            .OnTimeout(() => _onTimeout.OnNext(new object()));
        return this;
    }

    /// <summary>
    /// Replaces the followed attempt. The first one has no predecessor, so nothing is reset for it.
    /// </summary>
    public void UpdateCurrentCall(IDisposable serverCall)
    {
        if (_currentCall is not null)
        {
            // Disposed before the resets, so the old attempt's handlers can no longer write into
            // the cleared properties. Progress is not reset here; AddServerCall connects the new
            // attempt's own progress to it.
            _currentCall.Dispose();
            _onSent.Value = null;
            _callSuccessful.Value = (false, default!);
            _errorOccured.Value = (false, null);
            _onCancel.Value = null;
        }

        _currentCall = serverCall;
        // If this object is already disposed, the composite disposes the added attempt at once.
        _disposer.Add(serverCall);
    }

    /// <summary>Reports the final error to the caller.</summary>
    public void ToError(Exception exception) => _errorOccured.Value = (true, exception);

    /// <summary>
    /// The filter keeps the reset to null on a retry from looking like a sending.
    /// </summary>
    public IServerCall<TResult> OnSent(Action handler) => Register(_onSent.Where(t => t is not null), handler);

    public IServerCall<TResult> OnCancel(Action handler) => Register(_onCancel.Where(t => t is not null), handler);

    public IServerCall<TResult> OnTimeout(Action handler) => Register(_onTimeout, handler);

    public IServerCall<TResult> OnProgress(Action<float> handler)
    {
        _disposer.Add(_onProgress.Subscribe(handler));
        return this;
    }

    public IServerCall<TResult> OnSuccess(Action<TResult> handler, bool triggerOnNullResult = false)
    {
        // Null has to pass two checks: the flag given to AddServerCall decides whether it is
        // stored at all, and this one whether this handler wants it.
        _disposer.Add(CallSuccessful.Where(r => triggerOnNullResult || r is not null).Subscribe(handler));
        return this;
    }

    public IServerCall<TResult> OnError(Action<Exception> handler)
    {
        _disposer.Add(ErrorOccured.Subscribe(handler));
        return this;
    }

    /// <summary>
    /// Builds a second callback object fed from this one, including later attempts and resets. This
    /// object owns the connections, so disposing it ends the feed, but it does not dispose the
    /// derived object.
    /// </summary>
    public IServerCall<TOther> Select<TOther>(Func<TResult, TOther> mapper)
    {
        var other = new ServerCallCallbacks<TOther>();
        ConnectProperties(_onSent, other._onSent);
        ConnectProperties(_onProgress, other._onProgress);
        // A forgotten attempt is forwarded as forgotten; the mapper sees real results only.
        ConnectProperties(
            _callSuccessful.Select(s => s.Has ? (true, mapper(s.Value)) : (false, default(TOther)!)),
            other._callSuccessful);
        ConnectProperties(_errorOccured, other._errorOccured);
        ConnectProperties(_onCancel, other._onCancel);
        ConnectProperties(_onTimeout, other._onTimeout);
        return other;
    }

    public void Dispose()
    {
        if (!_disposer.IsDisposed)
            _disposer.Dispose();
    }

    private void ConnectProperties<T>(IObservable<T> source, IReactiveProperty<T> target) =>
        _disposer.Add(source.Subscribe(value => target.Value = value));

    /// <summary>
    /// Time-outs are passed on as events rather than values, so the derived object does not
    /// remember them either.
    /// </summary>
    private void ConnectProperties<T>(IObservable<T> source, ISubject<T> target) =>
        _disposer.Add(source.Subscribe(target.OnNext));

    private ServerCallCallbacks<TResult> Register(IObservable<object?> source, Action handler)
    {
        _disposer.Add(source.Subscribe(_ => handler()));
        return this;
    }
}
