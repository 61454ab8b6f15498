using System.Globalization;
using System.Text;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// The log in the data folder, a sink for every logger of the program. The previous run's log is kept beside it, so
/// a player can still send the log of the run that went wrong. Lines that arrive after it closed are dropped.
/// Writing it never ends the game: a line the disk will not take is dropped (and writing tried again a while later);
/// past <see cref="DefaultMaxBytes"/> the log starts afresh, its earlier part kept as <see cref="RotatedFileName"/>;
/// a warning or error that comes again is written once and then counted.
/// </summary>
public sealed class LogFile : ILogProvider, IDisposable
{
    /// <summary>The log of this run.</summary>
    public const string FileName = "pyrelane.log";

    /// <summary>The log of the run before.</summary>
    public const string PreviousFileName = "pyrelane.previous.log";

    /// <summary>The earlier part of this run's log, once it grew past its bound.</summary>
    public const string RotatedFileName = "pyrelane.earlier.log";

    /// <summary>How large the log of a run grows before it starts afresh.</summary>
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    // After a write failed, lines are dropped until this long has passed, or so many have come, before the next try.
    private static readonly TimeSpan _timeBetweenTries = TimeSpan.FromSeconds(2);
    private const int LinesBetweenTries = 200;

    // So many distinct repeated lines are counted; others beyond are written as they come.
    private const int MaxCountedLines = 1000;

    private readonly DataFolder _folder;
    private readonly IWallClock _clock;
    private readonly long _maxBytes;
    private readonly Func<string, Stream> _open;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _repeats = new(StringComparer.Ordinal);
    private CountingStream _stream;
    private StreamWriter _writer;
    private TextWriterLogProvider _lines;
    private int _dropped;
    private bool _failing;
    private DateTimeOffset _failedAt;
    private bool _closed;

    private LogFile(DataFolder folder, IWallClock clock, long maxBytes, Func<string, Stream> open)
    {
        _folder = folder;
        _clock = clock;
        _maxBytes = maxBytes;
        _open = open;
        Path = folder.File(FileName);
        (_stream, _writer, _lines) = Begin();
    }

    /// <summary>The log's full path.</summary>
    public string Path { get; }

    /// <summary>Lines dropped because the disk would not take them.</summary>
    public int DroppedLines
    {
        get
        {
            lock (_gate)
                return _dropped;
        }
    }

    /// <summary>
    /// Starts this run's log in <paramref name="folder"/>, keeping the previous one; lines carry the time. The log starts
    /// afresh past <paramref name="maxBytes"/>; <paramref name="open"/> makes its file (a new file at the path by default).
    /// </summary>
    public static LogFile Open(DataFolder folder, IWallClock clock, long maxBytes = DefaultMaxBytes, Func<string, Stream>? open = null)
    {
        var path = folder.File(FileName);
        if (File.Exists(path))
            File.Move(path, folder.File(PreviousFileName), overwrite: true);
        return new LogFile(folder, clock, maxBytes, open ?? (static at => new FileStream(at, FileMode.Create, FileAccess.Write, FileShare.Read)));
    }

    /// <summary>
    /// A logger that writes every level here and Error and Critical lines also to <paramref name="console"/>. The window
    /// layer logs through it, so its account of the run is in the log in every build.
    /// </summary>
    public IMVPLogger Logger(TextWriter console) =>
        new Logger(new DefaultLogger([this], new ErrorsOnlyConsole(console), writeDebugLevels: true));

    public void Trace(string message) => Write(null, () => _lines.Trace(message));

    public void Log(string message) => Write(null, () => _lines.Log(message));

    public void Warning(string message, Exception? e) => Write(Key("WARN", message, e), () => _lines.Warning(message, e));

    public void Error(string message, Exception? e) => Write(Key("ERROR", message, e), () => _lines.Error(message, e));

    public void Critical(string message, Exception? e) => Write(null, () => _lines.Critical(message, e));

    public void Dispose()
    {
        lock (_gate)
        {
            if (_closed)
                return;
            var repeated = _repeats.Where(static r => r.Value > 1).ToList();
            foreach (var (line, count) in repeated)
                Guarded(() => _lines.Log(Repeated(line, count)));
            _closed = true;
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
                // What the disk would not take is lost; the game goes on closing.
            }
        }
    }

    private static string Key(string level, string message, Exception? e) =>
        e is null ? $"{level} {message}" : $"{level} {message} ({e.GetType().Name}: {e.Message})";

    private static string Repeated(string line, int count) =>
        string.Create(CultureInfo.InvariantCulture, $"the line \"{line}\" came {count} times in all");

    // The audio device and signal handlers may log off the main thread; lines must not interleave.
    private void Write(string? repeatKey, Action write)
    {
        lock (_gate)
        {
            if (_closed)
                return;
            if (repeatKey is not null && Repeat(repeatKey))
                return;
            if (_failing && ++_dropped % LinesBetweenTries != 0 && _clock.Now - _failedAt < _timeBetweenTries)
                return;
            Guarded(write);
            if (_stream.Written > _maxBytes)
                Rotate();
        }
    }

    // The first time a line comes it is written; after that it is counted, and its count written at 10, 100, 1000...
    private bool Repeat(string key)
    {
        if (!_repeats.TryGetValue(key, out var count))
        {
            if (_repeats.Count < MaxCountedLines)
                _repeats[key] = 1;
            return false;
        }

        _repeats[key] = ++count;
        if (IsPowerOfTen(count))
            Guarded(() => _lines.Log(string.Create(CultureInfo.InvariantCulture, $"the line \"{key}\" came {count} times so far")));
        return true;
    }

    private static bool IsPowerOfTen(int n)
    {
        while (n >= 10 && n % 10 == 0)
            n /= 10;
        return n == 1;
    }

    private void Guarded(Action write)
    {
        try
        {
            write();
            if (_failing)
            {
                _failing = false;
                var dropped = _dropped;
                write = () => _lines.Warning(string.Create(CultureInfo.InvariantCulture, $"{dropped} log lines were dropped while the disk would not take them"), null);
                write();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _failing = true;
            _failedAt = _clock.Now;
            _dropped++;
        }
    }

    private void Rotate()
    {
        try
        {
            _writer.Dispose();
            File.Move(Path, _folder.File(RotatedFileName), overwrite: true);
        }
        catch (IOException)
        {
            // Begun afresh in place all the same: the bound holds even where the earlier part cannot be kept.
        }

        try
        {
            (_stream, _writer, _lines) = Begin();
            Guarded(() => _lines.Log($"the log grew past its bound and starts afresh; its earlier part is {RotatedFileName}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failing = true;
        }
    }

    private (CountingStream, StreamWriter, TextWriterLogProvider) Begin()
    {
        var stream = new CountingStream(_open(Path));
        var writer = new StreamWriter(stream, new UTF8Encoding(false));
        return (stream, writer, new TextWriterLogProvider(writer, () => _clock.Now));
    }

    /// <summary>A stream that counts the bytes written through it.</summary>
    private sealed class CountingStream(Stream inner) : Stream
    {
        public long Written { get; private set; }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            inner.Write(buffer, offset, count);
            Written += count;
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer);
            Written += buffer.Length;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
