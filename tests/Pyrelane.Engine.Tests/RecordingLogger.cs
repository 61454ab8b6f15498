using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.Tests;

/// <summary>Keeps every log line so a test can assert on errors.</summary>
public sealed class RecordingLogger : IMVPLogger
{
    public List<(LogLevel Level, string Message, Exception? Error)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message);

    public void Log(LogLevel level, string message, Exception? e, string? stackTrace) => Lines.Add((level, message, e));
}
