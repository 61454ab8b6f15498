namespace Pyrelane.Foundation.Logging;

/// <summary>The level of a log line.</summary>
public enum LogLevel
{
    Trace = 0,
    Debug = 1,
    Information = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
    None = 6,
}

/// <summary>The logging front-end that services, models and controllers receive.</summary>
public interface IMVPLogger
{
    /// <summary>Logs one line; the message is already formatted.</summary>
    void Log(LogLevel level, string message, Exception? e, string? stackTrace);
}
