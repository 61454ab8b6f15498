using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Tests.Lifetimes;

/// <summary>Keeps every line logged, for tests that check what was reported.</summary>
internal sealed class RecordingLogger : IMVPLogger
{
    public List<(LogLevel Level, string Message, Exception? Exception)> Lines { get; } = [];

    public IEnumerable<Exception?> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Exception);

    public void Log(LogLevel level, string message, Exception? e, string? stackTrace) => Lines.Add((level, message, e));
}

/// <summary>A disposable that records, in a shared log, when it was disposed.</summary>
internal sealed class Probe(string name, List<string>? log = null, Exception? fails = null) : IDisposable
{
    public int Disposals { get; private set; }

    public void Dispose()
    {
        Disposals++;
        log?.Add(name);
        if (fails is not null)
            throw fails;
    }
}
