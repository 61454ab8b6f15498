using Pyrelane.Foundation.Logging;

namespace Pyrelane.Playtest;

/// <summary>The tools' log: warnings and errors go to the error stream (or the writer given), with their exception.</summary>
public sealed class PlaytestLog(TextWriter? errors = null) : IMVPLogger
{
    public void Log(LogLevel level, string message, Exception? e, string? stackTrace)
    {
        if (level >= LogLevel.Warning)
            (errors ?? Console.Error).WriteLine(e is null ? $"{level}: {message}" : $"{level}: {message} {e.Message}");
    }
}

/// <summary>A log that keeps nothing, for pictures whose set-up logs what it expects.</summary>
public sealed class SilentLog : IMVPLogger
{
    public void Log(LogLevel level, string message, Exception? e, string? stackTrace)
    {
    }
}
