using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Tests;

/// <summary>Keeps every line logged, so a test can read what the program said.</summary>
public sealed class RecordingLog : IMVPLogger
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message);

    public void Log(LogLevel level, string message, Exception? e, string? stackTrace) => Lines.Add((level, message + e));
}
