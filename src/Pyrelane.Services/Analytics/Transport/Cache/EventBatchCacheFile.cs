using System.Text;
using System.Text.Json;
using Pyrelane.Engine.Files;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.Envelope;

namespace Pyrelane.Services.Analytics.Transport.Cache;

/// <summary>One batch of envelopes on disk.</summary>
public interface IEventBatchCacheFile : IDisposable
{
    bool IsDisposed { get; }
    string Name { get; }
    bool IsSendInProgress { get; set; }
    bool IsFull { get; }
    int AmountOfEntries { get; }
    int AmountOfSentRetries { get; set; }
    IEnumerable<EventDto> Events { get; }
    void EnableWrite();
    /// <summary>Lets go of the writer; a batch that is not yet full is read from its file from now on.</summary>
    void DisableWrite();

    /// <summary>Reads the batch from its file from now on, letting go of the envelopes it was written with.</summary>
    void ForgetWritten();

    void Append(EventDto envelope);
    void DeleteBatch();
}

/// <summary>
/// A batch: a header line, then one envelope per line, only ever appended to, so a crash never damages what was
/// written. The meta file beside it holds the counts and is replaced whole at each change.
/// </summary>
public sealed class EventBatchCacheFile : IEventBatchCacheFile
{
    public const string FileExtension = "evtcache2";
    public const string MetaFileExtension = "evtcache2meta";
    public const string FileHeaderIdentifier = "EVTCACHE2";
    public const string FileHeaderFormatSpecifier = "JSON";
    public const string Header = FileHeaderIdentifier + " " + FileHeaderFormatSpecifier;

    private static readonly UTF8Encoding _utf8 = new(false);

    private readonly string _eventsPath;
    private readonly string _metaPath;
    private readonly int _batchSize;
    private readonly IMVPLogger _logger;
    private readonly long _bodyStart;
    private EventBatchCacheMetaFileDto _meta = new();
    private StreamWriter? _writer;
    // The envelopes this batch was written with, from its first line: a batch sent in the sitting that wrote it is
    // taken from here rather than parsed back from its own lines, which made a whole batch of garbage at each send. A
    // batch found on disk, one let go of by its writer before it was full, or one forgotten, is read from its file.
    private List<EventDto>? _written;

    public EventBatchCacheFile(string folder, string name, int batchSize, IMVPLogger logger)
    {
        Name = name;
        _eventsPath = Path.Join(folder, name + "." + FileExtension);
        _metaPath = Path.Join(folder, name + "." + MetaFileExtension);
        _batchSize = batchSize;
        _logger = logger;
        if (File.Exists(_eventsPath))
        {
            _bodyStart = ReadHeader();
        }
        else
        {
            _bodyStart = WriteHeader();
            _written = [];
        }
        if (!ReadMeta())
        {
            _meta = new EventBatchCacheMetaFileDto { AmountOfEntries = CountEnvelopeLines() };
            TryUpdateMeta();
        }
    }

    public bool IsDisposed { get; private set; }

    public string Name { get; }

    public bool IsSendInProgress { get; set; }

    public bool IsFull => AmountOfEntries >= _batchSize;

    public int AmountOfEntries => _meta.AmountOfEntries;

    public int AmountOfSentRetries
    {
        get => _meta.AmountOfSentRetries;
        set
        {
            _meta.AmountOfSentRetries = value;
            TryUpdateMeta();
        }
    }

    public IEnumerable<EventDto> Events
    {
        get
        {
            ThrowIfDisposed();
            return _written ?? (IEnumerable<EventDto>)ReadEvents();
        }
    }

    // A batch is read as it is about to be sent, a backlog of them after each start: its lines are parsed from the
    // file's bytes in a buffer kept between batches, rather than read into a text each and parsed from that.
    [ThreadStatic]
    private static byte[]? _readBuffer;

    private List<EventDto> ReadEvents()
    {
        List<EventDto> envelopes = [];
        int read;
        byte[] buffer;
        using (var stream = new FileStream(_eventsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            var length = (int)Math.Max(0, stream.Length - _bodyStart);
            buffer = _readBuffer is { } kept && kept.Length >= length ? kept : _readBuffer = new byte[length + length / 4];
            stream.Seek(_bodyStart, SeekOrigin.Begin);
            read = 0;
            while (read < length && stream.Read(buffer, read, length - read) is > 0 and var count)
                read += count;
        }
        var rest = buffer.AsSpan(0, read);
        while (!rest.IsEmpty)
        {
            var end = rest.IndexOf((byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            if (!line.IsEmpty && line[^1] == '\r')
                line = line[..^1];
            EventDto? envelope;
            try
            {
                envelope = JsonSerializer.Deserialize<EventDto>(line, AnalyticsJson.Options);
            }
            catch (JsonException e)
            {
                _logger.Error(e, "Error encountered when deserializing event from cache, possible data corruption");
                continue;
            }
            if (envelope is not null)
                envelopes.Add(envelope);
        }
        return envelopes;
    }

    public void EnableWrite()
    {
        ThrowIfDisposed();
        _writer ??= OpenWriter();
    }

    public void DisableWrite()
    {
        ThrowIfDisposed();
        CloseWriter();
        if (!IsFull)
            _written = null;
    }

    public void ForgetWritten() => _written = null;

    public void Append(EventDto envelope)
    {
        EnableWrite();
        // A line that fails on its way to the file leaves the file as the only account of what the batch holds.
        var written = _written;
        _written = null;
        _writer!.Write(AnalyticsJson.Serialize(envelope));
        _writer.Write('\n');
        _writer.Flush();
        _meta.AmountOfEntries++;
        written?.Add(envelope);
        _written = written;
        UpdateMeta();
    }

    public void UpdateMeta()
    {
        ThrowIfDisposed();
        SafeFile.WriteAllText(_metaPath, JsonSerializer.Serialize(_meta));
    }

    public void DeleteBatch()
    {
        ThrowIfDisposed();
        CloseWriter();
        _written = null;
        IsDisposed = true;
        File.Delete(_eventsPath);
        File.Delete(_metaPath);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        CloseWriter();
        _written = null;
        IsDisposed = true;
    }

    private long WriteHeader()
    {
        try
        {
            // Made whole or not at all: a batch file that exists always starts with its header.
            SafeFile.WriteAllText(_eventsPath, Header + "\n");
            return Header.Length + 1;
        }
        catch (Exception e)
        {
            _logger.Error(e, "Failed to write event cache header");
            throw new EventBatchCacheFileInitializationException("Failed to write event cache header", e);
        }
    }

    private long ReadHeader()
    {
        try
        {
            using var reader = OpenReader(0);
            var line = reader.ReadLine();
            if (line != Header)
            {
                _logger.Critical("Event cache header invalid");
                throw new InvalidDataException("Event cache header invalid");
            }
            return line.Length + 1;
        }
        catch (Exception e)
        {
            _logger.Error(e, "Failed to read event cache header");
            throw new EventBatchCacheFileInitializationException("Failed to read event cache header", e);
        }
    }

    /// <summary>True when the meta file held a record.</summary>
    private bool ReadMeta()
    {
        if (!File.Exists(_metaPath))
            return false;
        string text = "";
        try
        {
            using var stream = new FileStream(_metaPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream, _utf8);
            text = reader.ReadToEnd();
            var meta = JsonSerializer.Deserialize<EventBatchCacheMetaFileDto>(text);
            if (meta is null)
            {
                _logger.Error("Metafile deserialized to null: " + text);
                return false;
            }
            _meta = meta;
            return true;
        }
        catch (Exception e)
        {
            _logger.Error(e, "Error while reading event cache meta file");
            return false;
        }
    }

    /// <summary>
    /// The envelope lines of the events file. A lost meta file must not make a batch of intact events look empty, or
    /// it would be deleted unsent.
    /// </summary>
    private int CountEnvelopeLines()
    {
        try
        {
            using var reader = OpenReader(_bodyStart);
            var count = 0;
            while (reader.ReadLine() is { } line)
            {
                if (line.Length > 0)
                    count++;
            }
            return count;
        }
        catch (IOException e)
        {
            _logger.Error(e, "Error while counting the events of a cache file");
            return 0;
        }
    }

    private void TryUpdateMeta()
    {
        try
        {
            UpdateMeta();
        }
        catch (Exception e)
        {
            _logger.Error(e, "Error while updating event cache meta file");
        }
    }

    private StreamReader OpenReader(long start)
    {
        var stream = new FileStream(_eventsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        stream.Seek(start, SeekOrigin.Begin);
        return new StreamReader(stream, _utf8, false);
    }

    private StreamWriter OpenWriter()
    {
        var stream = new FileStream(_eventsPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, _utf8) { NewLine = "\n" };
    }

    private void CloseWriter()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private void ThrowIfDisposed()
    {
        if (IsDisposed)
            throw new ObjectDisposedException("EventBatchCacheFile_" + Name);
    }
}
