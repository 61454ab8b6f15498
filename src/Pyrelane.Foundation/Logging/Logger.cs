using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Foundation.Logging;

/// <summary>The front-end logger: forwards each line to the logger package.</summary>
public sealed class Logger(ILogger logger) : IMVPLogger
{
    public void Log(LogLevel level, string message, Exception? e, string? stackTrace) =>
        logger.Log(ToPackageLogLevel(level), message, e, null, stackTrace);

    /// <summary>Keeps Trace to Critical; anything else, out-of-range values included, becomes None.</summary>
    public static Backend.LogLevel ToPackageLogLevel(LogLevel level) =>
        level is >= LogLevel.Trace and <= LogLevel.Critical ? (Backend.LogLevel)(int)level : Backend.LogLevel.None;
}
