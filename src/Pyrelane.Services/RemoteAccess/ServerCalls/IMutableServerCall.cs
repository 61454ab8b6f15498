/*
 * Adds to the caller's view of an attempt the operations that move it from sent, through progress,
 * to an outcome.
 */
namespace Pyrelane.Services.RemoteAccess.ServerCalls;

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
