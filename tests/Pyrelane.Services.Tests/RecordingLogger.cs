using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Tests;

/// <summary>Keeps every log line, so tests can read what was written.</summary>
public sealed class RecordingLogger : IMVPLogger
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public void Log(LogLevel level, string message, Exception? e, string? stackTrace) =>
        Lines.Add((level, e is null ? message : $"{message} {e}"));

    public string All => string.Join("\n", Lines.Select(l => l.Message));
}
