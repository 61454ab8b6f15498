using Pyrelane.Foundation.Logging;

namespace Pyrelane.Testing;

/// <summary>A logger that keeps every line with its exception; safe to write from several threads.</summary>
public sealed class RecordingLogger : IMVPLogger
{
    public List<(LogLevel Level, string Message, Exception? Exception)> Lines { get; } = [];

    /// <summary>The messages of the lines at level Error and above.</summary>
    public IEnumerable<string> Errors => Snapshot().Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    /// <summary>Each line as "level message exception", for tests that look for what must never be logged.</summary>
    public IEnumerable<string> Texts => Snapshot().Select(l => $"{l.Level} {l.Message} {l.Exception}");

    /// <summary>All lines' texts, one a line.</summary>
    public string All => string.Join("\n", Texts);

    public void Log(LogLevel level, string message, Exception? e, string? stackTrace)
    {
        lock (Lines)
            Lines.Add((level, message, e));
    }

    private (LogLevel Level, string Message, Exception? Exception)[] Snapshot()
    {
        lock (Lines)
            return [.. Lines];
    }
}
