using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Tests.Frames;

/// <summary>A logger that keeps every line, for tests that check what was reported.</summary>
public sealed class RecordingLogger : IMVPLogger
{
    public List<(LogLevel Level, string Message, Exception? Exception)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    public void Log(LogLevel level, string message, Exception? e, string? stackTrace) => Lines.Add((level, message, e));
}
