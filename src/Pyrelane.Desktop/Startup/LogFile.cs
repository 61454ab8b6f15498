using System.Globalization;
using System.Text;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// The log in the data folder: one line per entry, stamped with the seconds since start, exceptions indented below.
/// The previous run's log is kept beside it, so a player can still send the log of the run that went wrong.
/// </summary>
public sealed class LogFile : IMVPLogger, IDisposable
{
    /// <summary>The log of this run.</summary>
    public const string FileName = "pyrelane.log";

    /// <summary>The log of the run before.</summary>
    public const string PreviousFileName = "pyrelane.previous.log";

    private readonly StreamWriter _writer;
    private readonly Func<TimeSpan> _sinceStart;
    private readonly LogLevel _least;
    private readonly Lock _gate = new();

    private bool _closed;

    private LogFile(string path, StreamWriter writer, Func<TimeSpan> sinceStart, LogLevel least)
    {
        Path = path;
        _writer = writer;
        _sinceStart = sinceStart;
        _least = least;
    }

    /// <summary>Starts this run's log in <paramref name="folder"/>, keeping the previous one.</summary>
    public static LogFile Open(DataFolder folder, Func<TimeSpan> sinceStart, LogLevel least = LogLevel.Information)
    {
        var path = folder.File(FileName);
        if (File.Exists(path))
            File.Move(path, folder.File(PreviousFileName), overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        // Flushed per line so the log is complete up to the last line even when the process is killed.
        return new LogFile(path, new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, sinceStart, least);
    }

    /// <summary>The log's full path.</summary>
    public string Path { get; }

    public void Log(LogLevel level, string message, Exception? e, string? stackTrace)
    {
        if (level < _least || level == LogLevel.None)
            return;
        var line = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"[{_sinceStart().TotalSeconds,9:F3}] {Name(level),-5} ")
            .Append(message.ReplaceLineEndings("\n    "));
        if (e is not null)
            line.Append("\n    ").Append(e.ToString().ReplaceLineEndings("\n    "));
        else if (!string.IsNullOrEmpty(stackTrace))
            line.Append("\n    ").Append(stackTrace.TrimEnd().ReplaceLineEndings("\n    "));
        lock (_gate)
        {
            // Lines that come in while the program shuts down, after the log closed, have nowhere to go.
            if (!_closed)
                _writer.Write(line.Append('\n'));
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _writer.Dispose();
        }
    }

    private static string Name(LogLevel level) => level switch
    {
        LogLevel.Trace => "trace",
        LogLevel.Debug => "debug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "fatal",
    };
}
