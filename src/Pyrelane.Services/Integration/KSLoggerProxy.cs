using Pyrelane.Foundation.Logging;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Integration;

/// <summary>The integration's log: only errors and critical lines are written, each with "[Keelson-TQ] " in front.</summary>
public interface IKSLoggerProxy
{
    void Debug(string message);

    void Warning(string message);

    void Error(string message, Exception? exception = null);

    void Critical(string message, Exception? exception = null);
}

public sealed class KSLoggerProxy(IMVPLogger logger) : IKSLoggerProxy
{
    private const string Prefix = "[Keelson-TQ] ";

    public void Debug(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message, Exception? exception = null) => logger.Log(LogLevel.Error, Prefix + message, exception, null);

    public void Critical(string message, Exception? exception = null) => logger.Log(LogLevel.Critical, Prefix + message, exception, null);

    /// <summary>A client exception is a non-fatal error; anything else is critical.</summary>
    public static void LogCaught(IKSLoggerProxy log, string owner, Exception exception)
    {
        if (exception is KSException)
            log.Error($"{owner} : KSException-Non-Fatal: ", exception);
        else
            log.Critical($"{owner} : Exception: ", exception);
    }
}
