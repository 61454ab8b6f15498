/*
 * Hand-driven doubles for the server call tests, covering the logger, the connection, the request
 * and the executor. A test flips the reactive properties to block or release calls, and reads the
 * recorded attempts and log lines afterwards. The executor reports a start for each attempt, then
 * either answers through a preset function or leaves the attempt open for the test to finish.
 */
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.RemoteAccess;
using Pyrelane.Services.RemoteAccess.ServerCalls;

namespace Pyrelane.Services.Tests.RemoteAccess;

/// <summary>Keeps the library's log calls as formatted text.</summary>
internal sealed class FakeCallLogger : IServerCallLogger
{
    public List<string> Warnings { get; } = [];

    public List<string> Debugs { get; } = [];

    public List<string> Errors { get; } = [];

    public void Trace(IServerCallRequest request, string message, params object?[] args)
    {
    }

    /// <summary>
    /// Formatting happens here, so a message whose placeholders outnumber its arguments throws
    /// FormatException in the test.
    /// </summary>
    public void Warning(string message, params object?[] args) => Warnings.Add(string.Format(message, args));

    public void Warning(IServerCallRequest request, string message, params object?[] args) =>
        Warnings.Add(string.Format(message, args));

    /// <summary>
    /// Without arguments the text is kept as it is, so braces in it cannot break the formatting.
    /// </summary>
    public void Debug(string message, params object?[] args) =>
        Debugs.Add(args.Length == 0 ? message : string.Format(message, args));

    /// <summary>
    /// The exception itself is not kept; a test sees only what the message and its arguments say
    /// about it.
    /// </summary>
    public void Error(IServerCallRequest request, Exception exception, string message, params object?[] args) =>
        Errors.Add(string.Format(message, args));
}

internal sealed class FakeConnection(bool online) : IConnectionProvider
{
    public ReactiveProperty<bool> Online { get; } = new(online);

    public IReadOnlyReactiveProperty<bool> IsConnected => Online;
}

internal sealed record FakeRequest(int MaxRetries, TimeSpan Timeout, TimeSpan TimeUntilRetry) : IServerCallRequest
{
    public bool NullIsValidResult => false;

    /// <summary>
    /// With MaxRetries 1, a count of 0 allows a retry and 1 refuses it, so there are two attempts
    /// in all.
    /// </summary>
    public bool ShouldRetryOnTimeout(int retriesSoFar) => retriesSoFar < MaxRetries;

    public bool ShouldRetryOnError(Exception error, int retriesSoFar) => retriesSoFar < MaxRetries;
}

/// <summary>An executor whose attempts the test answers by hand.</summary>
internal sealed class FakeExecutor<T> : ICallExecutor<FakeRequest, T>
{
    public List<IProcess<T>> Attempts { get; } = [];

    public ReactiveProperty<bool> Ready { get; } = new(true);

    public IReadOnlyReactiveProperty<bool> CanBeExecuted => Ready;

    /// <summary>When set, answers each attempt at once with the result of this function of the attempt's index.</summary>
    public Action<int, IProcess<T>>? Answer { get; init; }

    public void ExecuteServerCall(FakeRequest requestData, IProcess<T> process)
    {
        // The attempt is stored before anything is reported, so the index given to Answer is 0 for
        // the first attempt and a callback already finds it in the list.
        Attempts.Add(process);
        process.OnStart();
        Answer?.Invoke(Attempts.Count - 1, process);
    }
}
