using System.Diagnostics;
using System.Globalization;

namespace Pyrelane.Foundation.Logging;

/// <summary>
/// Formats a message and hands it to the front-end logger at one level. Trace and Debug calls exist only in a debug
/// build (elsewhere the call and its arguments vanish); Info and Warning lines are kept in every build, so a player's
/// log says what happened.
/// </summary>
public static class LoggerExtensions
{
    /// <summary>The configuration in which Trace and Debug lines are made at all.</summary>
    public const string K_debug = K_debugSymbol;

    private const string K_debugSymbol = "DEBUG";

    [Conditional(K_debugSymbol)]
    public static void Trace(this IMVPLogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Trace, message, null, values, null);

    [Conditional(K_debugSymbol)]
    public static void Trace(this IMVPLogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Trace, message, e, values, null);

    [Conditional(K_debugSymbol)]
    public static void Debug(this IMVPLogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Debug, message, null, values, null);

    [Conditional(K_debugSymbol)]
    public static void Debug(this IMVPLogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Debug, message, e, values, null);

    public static void Info(this IMVPLogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Information, message, null, values, null);

    public static void Info(this IMVPLogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Information, message, e, values, null);

    public static void Warning(this IMVPLogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Warning, message, null, values, null);

    public static void Warning(this IMVPLogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Warning, message, e, values, null);

    public static void Error(this IMVPLogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Error, message, null, values, null);

    public static void Error(this IMVPLogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Error, message, e, values, null);

    public static void Critical(this IMVPLogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Critical, message, null, values, null);

    public static void Critical(this IMVPLogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Critical, message, e, values, null);

    public static void Critical(this IMVPLogger logger, StackTrace stackTrace, string message, params object?[]? values) =>
        Write(logger, LogLevel.Critical, message, null, values, stackTrace);

    public static void Critical(
        this IMVPLogger logger, StackTrace stackTrace, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Critical, message, e, values, stackTrace);

    /// <summary>The message filled in with the values; unchanged when there are none.</summary>
    public static string FormatMessage(string message, params object?[]? values) =>
        values is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, message, values) : message;

    private static void Write(
        IMVPLogger logger, LogLevel level, string message, Exception? e, object?[]? values, StackTrace? stackTrace) =>
        logger.Log(level, FormatMessage(message, values), e, stackTrace?.ToString());
}
