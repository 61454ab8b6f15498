using System.Text;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// The log in the data folder, a sink for every logger of the program. The previous run's log is kept beside it, so
/// a player can still send the log of the run that went wrong. Lines that arrive after it closed are dropped.
/// </summary>
public sealed class LogFile : ILogProvider, IDisposable
{
    /// <summary>The log of this run.</summary>
    public const string FileName = "pyrelane.log";

    /// <summary>The log of the run before.</summary>
    public const string PreviousFileName = "pyrelane.previous.log";

    private readonly StreamWriter _writer;
    private readonly TextWriterLogProvider _lines;
    private readonly Lock _gate = new();
    private bool _closed;

    private LogFile(string path, StreamWriter writer, IWallClock clock)
    {
        Path = path;
        _writer = writer;
        _lines = new TextWriterLogProvider(writer, () => clock.Now);
    }

    /// <summary>The log's full path.</summary>
    public string Path { get; }

    /// <summary>Starts this run's log in <paramref name="folder"/>, keeping the previous one; lines carry the time.</summary>
    public static LogFile Open(DataFolder folder, IWallClock clock)
    {
        var path = folder.File(FileName);
        if (File.Exists(path))
            File.Move(path, folder.File(PreviousFileName), overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new LogFile(path, new StreamWriter(stream, new UTF8Encoding(false)), clock);
    }

    /// <summary>
    /// A logger that writes every level here and Error and Critical lines also to <paramref name="console"/>. The window
    /// layer logs through it, so its account of the run is in the log in every build.
    /// </summary>
    public IMVPLogger Logger(TextWriter console) =>
        new Logger(new DefaultLogger([this], new ErrorsOnlyConsole(console), writeDebugLevels: true));

    public void Trace(string message) => Write(() => _lines.Trace(message));

    public void Log(string message) => Write(() => _lines.Log(message));

    public void Warning(string message, Exception? e) => Write(() => _lines.Warning(message, e));

    public void Error(string message, Exception? e) => Write(() => _lines.Error(message, e));

    public void Critical(string message, Exception? e) => Write(() => _lines.Critical(message, e));

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _writer.Dispose();
        }
    }

    // The audio device and signal handlers may log off the main thread; lines must not interleave.
    private void Write(Action write)
    {
        lock (_gate)
        {
            if (!_closed)
                write();
        }
    }
}
