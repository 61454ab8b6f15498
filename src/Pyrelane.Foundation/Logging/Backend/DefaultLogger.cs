using System.Globalization;

namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>
/// Writes Information, Warning, Error and Critical lines to the console and fans every kept line out to the log sinks,
/// so a player's log says what happened. Trace lines reach the sinks only. Debug lines are dropped unless
/// <paramref name="writeDebugLevels"/> is set, which a developer does to see them on the console's plain channel.
/// </summary>
public sealed class DefaultLogger(IEnumerable<ILogProvider> logProviders, ILogConsole console, bool writeDebugLevels = false)
    : ILogger, IColorizeLogsProvider
{
    public const string K_debug = "DEBUG";
    public const string K_message = "message";

    private readonly ILogProvider[] _logProviders = [.. logProviders];
    private bool _useColorize = true;

    public void SetUseColorize(bool useColorize) => _useColorize = useColorize;

    public void Log(LogLevel level, string message, Exception? e, IReadOnlyList<object?>? values, string? stackTrace)
    {
        if (values is { Count: > 0 })
            message = string.Format(CultureInfo.InvariantCulture, message, [.. values]);

        switch (level)
        {
            case LogLevel.Trace:
                foreach (var provider in _logProviders)
                    provider.Trace(message);
                break;
            case LogLevel.Debug:
                if (writeDebugLevels)
                    WritePlain(message);
                break;
            case LogLevel.Information:
                WritePlain(message);
                break;
            case LogLevel.Warning:
                WriteWarning(message, e);
                break;
            case LogLevel.Error:
                WriteError(message, e);
                break;
            case LogLevel.Critical:
                WriteCritical(message, e);
                break;
            case LogLevel.None:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(level), level, "Unknown log level");
        }
    }

    /// <summary>The console text of a line: the message, then the exception as indented JSON; coloured where the console shows it.</summary>
    public string FormatMessage(string message, Exception? e)
    {
        var text = e is null ? message : message + Environment.NewLine + ExceptionJson.Serialize(e);
        return _useColorize && console.ShowsColors ? LogColorizer.Colorize(text) : text;
    }

    private void WritePlain(string message)
    {
        console.Log(FormatMessage(message, null));
        foreach (var provider in _logProviders)
            provider.Log(message);
    }

    private void WriteWarning(string message, Exception? e)
    {
        console.Warning(FormatMessage(message, e));
        foreach (var provider in _logProviders)
            provider.Warning(message, e);
    }

    private void WriteError(string message, Exception? e)
    {
        console.Error(FormatMessage(message, e));
        foreach (var provider in _logProviders)
            provider.Error(message, e);
    }

    private void WriteCritical(string message, Exception? e)
    {
        WriteError("[FATAL] " + message, e);
        foreach (var provider in _logProviders)
            provider.Critical(message, e);
    }
}
