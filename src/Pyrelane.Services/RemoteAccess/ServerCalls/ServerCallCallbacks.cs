using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>
/// What the queue hands the caller: follows one attempt after another, keeps the caller's registrations across
/// retries, and remembers the latest sent, progress, success, error and cancel for late registrations. A retry
/// forgets what the previous attempt left; it never reports a success that did not happen.
/// </summary>
public sealed class ServerCallCallbacks<TResult> : IServerCall<TResult>, IDisposable
{
    private readonly ReactiveProperty<object?> _onSent = new(null);
    private readonly ReactiveProperty<float> _onProgress = new(0f);
    private readonly ReactiveProperty<(bool Has, TResult Value)> _callSuccessful = new((false, default!));
    private readonly ReactiveProperty<(bool Has, Exception? Value)> _errorOccured = new((false, null));
    private readonly ReactiveProperty<object?> _onCancel = new(null);
    private readonly Foundation.Reactive.Subject<object> _onTimeout = new();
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
        UpdateCurrentCall(serverCall);
        serverCall
            .OnSent(() => _onSent.Value = new object())
            .OnProgress(p => _onProgress.Value = p)
            .OnSuccess(result => _callSuccessful.Value = (true, result), triggerOnNullResult)
            .OnCancel(() => _onCancel.Value = new object())
            .OnTimeout(() => _onTimeout.OnNext(new object()));
        return this;
    }

    public void UpdateCurrentCall(IDisposable serverCall)
    {
        if (_currentCall is not null)
        {
            _currentCall.Dispose();
            _onSent.Value = null;
            _callSuccessful.Value = (false, default!);
            _errorOccured.Value = (false, null);
            _onCancel.Value = null;
        }

        _currentCall = serverCall;
        _disposer.Add(serverCall);
    }

    /// <summary>Reports the final error to the caller.</summary>
    public void ToError(Exception exception) => _errorOccured.Value = (true, exception);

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
        _disposer.Add(CallSuccessful.Where(r => triggerOnNullResult || r is not null).Subscribe(handler));
        return this;
    }

    public IServerCall<TResult> OnError(Action<Exception> handler)
    {
        _disposer.Add(ErrorOccured.Subscribe(handler));
        return this;
    }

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

    private void ConnectProperties<T>(IObservable<T> source, ISubject<T> target) =>
        _disposer.Add(source.Subscribe(target.OnNext));

    private ServerCallCallbacks<TResult> Register(IObservable<object?> source, Action handler)
    {
        _disposer.Add(source.Subscribe(_ => handler()));
        return this;
    }
}
