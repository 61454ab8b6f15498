namespace Pyrelane.Foundation.Logging;

/// <summary>The logging front-end that services, models and controllers receive.</summary>
public interface IMVPLogger
{
    /// <summary>Logs one line; the message is already formatted.</summary>
    void Log(LogLevel level, string message, Exception? e, string? stackTrace);
}
