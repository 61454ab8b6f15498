using System.Globalization;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Foundation.Logging;

/// <summary>
/// A log sink that appends each line to a text stream, such as a log file, flushed at once so that a crash loses
/// nothing. With a clock each line starts with its UTC time. Exceptions follow their line, indented.
/// </summary>
public sealed class TextWriterLogProvider(TextWriter writer, Func<DateTimeOffset>? now = null) : ILogProvider
{
    public void Trace(string message) => Write("TRACE", message, null);

    public void Log(string message) => Write("INFO", message, null);

    public void Warning(string message, Exception? e) => Write("WARN", message, e);

    public void Error(string message, Exception? e) => Write("ERROR", message, e);

    /// <summary>Writes nothing: the logger has just passed the same line to <see cref="Error"/> with a "[FATAL] " prefix.</summary>
    public void Critical(string message, Exception? e)
    {
    }

    private void Write(string level, string message, Exception? e)
    {
        var time = now is null ? "" : now().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture);
        writer.WriteLine($"{time}{level} {message}");
        if (e is not null)
        {
            foreach (var line in e.ToString().Split('\n'))
                writer.WriteLine("    " + line.TrimEnd('\r'));
        }

        writer.Flush();
    }
}
