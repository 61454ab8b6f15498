namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>The logger package's entry: formats the message with its values and writes it where its level goes.</summary>
public interface ILogger
{
    /// <summary>Logs one line; <paramref name="message"/> may hold composite-format placeholders for the values.</summary>
    void Log(LogLevel level, string message, Exception? e, IReadOnlyList<object?>? values, string? stackTrace);
}

/// <summary>A log sink that receives every line the logger keeps.</summary>
public interface ILogProvider
{
    void Trace(string message);

    void Log(string message);

    void Warning(string message, Exception? e);

    void Error(string message, Exception? e);

    /// <summary>A critical line; the same line has already reached <see cref="Error"/> with a "[FATAL] " prefix.</summary>
    void Critical(string message, Exception? e);
}

/// <summary>Switches the keyword colouring of console lines.</summary>
public interface IColorizeLogsProvider
{
    void SetUseColorize(bool useColorize);
}

/// <summary>The console that log lines are shown in, with its three channels.</summary>
public interface ILogConsole
{
    /// <summary>
    /// Whether the console shows colours, as a terminal does. Lines for any other console, a file or a redirected
    /// stream, are left plain rather than coloured and stripped again.
    /// </summary>
    bool ShowsColors => false;

    void Log(string text);

    void Warning(string text);

    void Error(string text);
}
