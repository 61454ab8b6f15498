namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>The logger package's entry: formats the message with its values and writes it where its level goes.</summary>
public interface ILogger
{
    /// <summary>Logs one line; <paramref name="message"/> may hold composite-format placeholders for the values.</summary>
    void Log(LogLevel level, string message, Exception? e, IReadOnlyList<object?>? values, string? stackTrace);
}
