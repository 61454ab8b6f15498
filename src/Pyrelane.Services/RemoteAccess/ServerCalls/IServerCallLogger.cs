namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>The log the library writes its traces, warnings and failures to.</summary>
public interface IServerCallLogger
{
    void Trace(IServerCallRequest request, string message, params object?[] args);

    void Warning(string message, params object?[] args);

    void Warning(IServerCallRequest request, string message, params object?[] args);

    void Debug(string message, params object?[] args);

    void Error(IServerCallRequest request, Exception exception, string message, params object?[] args);
}
