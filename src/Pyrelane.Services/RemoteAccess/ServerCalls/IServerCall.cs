namespace Pyrelane.Services.RemoteAccess.ServerCalls;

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
