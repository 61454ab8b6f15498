using System.Globalization;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>Writes the library's failures to the game log; its traces, warnings and debug lines are dropped.</summary>
public sealed class ServerCallLogger(IMVPLogger logger) : IServerCallLogger
{
    public const string Category = "[ServerCall]";

    public void Trace(IServerCallRequest request, string message, params object?[] args)
    {
    }

    public void Warning(string message, params object?[] args)
    {
    }

    public void Warning(IServerCallRequest request, string message, params object?[] args)
    {
    }

    public void Debug(string message, params object?[] args)
    {
    }

    public void Error(IServerCallRequest request, Exception exception, string message, params object?[] args)
    {
        // The message is filled before the request's text is added: a request text may hold braces.
        var filled = args.Length > 0 ? string.Format(CultureInfo.InvariantCulture, message, args) : message;
        logger.Log(LogLevel.Error, $"{Category} {filled}\n{request}", null, null);
    }
}
