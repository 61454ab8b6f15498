/*
 * Gives an ILogger one call per level and passes the level, message, values and any exception on
 * to its Log, keeping no state. Each overload picks the level and fills the slots it has no
 * argument for with null, then the private Write makes the single call to the logger. Placeholders
 * are not filled in here, so a message that does not fit its values goes unnoticed until the
 * logger formats it.
 */
using System.Diagnostics;

namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>Hands a message and its values unformatted to the package logger, which formats them. Trace, Debug, Info and Warning calls exist only in a debug build.</summary>
public static class LoggerExtensions
{
    /// <summary>The configuration in which Trace, Debug, Info and Warning lines are made at all.</summary>
    public const string K_enableLogging = K_debugSymbol;
    public const string K_message = "message";

    /// <summary>
    /// Attribute arguments must be constants, so the symbol is named once here and shared by every
    /// Conditional below; changing it moves all those levels together.
    /// </summary>
    private const string K_debugSymbol = "DEBUG";

    /// <summary>
    /// The symbol is looked up where the caller is compiled, not in this assembly. Without it the
    /// arguments are not evaluated either, so a side effect in them is lost.
    /// </summary>
    [Conditional(K_debugSymbol)]
    public static void Trace(this ILogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Trace, message, null, values, null);

    /// <summary>
    /// The exception must come before the message: placed after it, it would bind as a formatting
    /// value and e would stay null.
    /// </summary>
    [Conditional(K_debugSymbol)]
    public static void Trace(this ILogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Trace, message, e, values, null);

    [Conditional(K_debugSymbol)]
    public static void Debug(this ILogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Debug, message, null, values, null);

    [Conditional(K_debugSymbol)]
    public static void Debug(this ILogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Debug, message, e, values, null);

    [Conditional(K_debugSymbol)]
    public static void Info(this ILogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Information, message, null, values, null);

    [Conditional(K_debugSymbol)]
    public static void Info(this ILogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Information, message, e, values, null);

    [Conditional(K_debugSymbol)]
    public static void Warning(this ILogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Warning, message, null, values, null);

    [Conditional(K_debugSymbol)]
    public static void Warning(this ILogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Warning, message, e, values, null);

    /// <summary>
    /// No Conditional from here on: these calls and their arguments run in every build.
    /// </summary>
    public static void Error(this ILogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Error, message, null, values, null);

    public static void Error(this ILogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Error, message, e, values, null);

    public static void Critical(this ILogger logger, string message, params object?[]? values) =>
        Write(logger, LogLevel.Critical, message, null, values, null);

    public static void Critical(this ILogger logger, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Critical, message, e, values, null);

    public static void Critical(this ILogger logger, StackTrace stackTrace, string message, params object?[]? values) =>
        Write(logger, LogLevel.Critical, message, null, values, stackTrace);

    public static void Critical(
        this ILogger logger, StackTrace stackTrace, Exception e, string message, params object?[]? values) =>
        Write(logger, LogLevel.Critical, message, e, values, stackTrace);

    /// <summary>
    /// A call without values arrives with an empty array, a lone null literal as a null array; both
    /// go on unchanged. A missing stack trace stays null rather than becoming empty text.
    /// </summary>
    private static void Write(
        ILogger logger, LogLevel level, string message, Exception? e, object?[]? values, StackTrace? stackTrace) =>
        logger.Log(level, message, e, values, stackTrace?.ToString());
}
