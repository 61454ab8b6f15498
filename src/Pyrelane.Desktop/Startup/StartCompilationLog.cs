using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// For a profiled start: which methods the runtime compiles on first use, by thread and by the type they belong to,
/// so what the image compiled ahead and the last start's profile left to the start can be named. The runtime tells
/// each compilation as an event; nothing here runs unless the start is profiled.
/// </summary>
public sealed class StartCompilationLog : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compilation = (EventKeywords)0x10;
    private readonly ConcurrentDictionary<(long Thread, string Type), int> _byThreadAndType = new();
    private volatile bool _stopped;

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource)
            EnableEvents(eventSource, EventLevel.Verbose, Compilation);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (_stopped || eventData.EventName is not "MethodJittingStarted_V1" || eventData.Payload is not { } payload
            || eventData.PayloadNames is not { } names)
            return;
        var at = names.IndexOf("MethodNamespace");
        if (at < 0 || payload[at] is not string type)
            return;
        _byThreadAndType.AddOrUpdate((eventData.OSThreadId, Generic(type)), 1, static (_, n) => n + 1);
    }

    /// <summary>Stops counting and logs the threads that compiled most, and the types most compiled on the two busiest.</summary>
    public void Report(IMVPLogger log, int types = 30)
    {
        _stopped = true;
        var threads = _byThreadAndType.GroupBy(static e => e.Key.Thread)
            .Select(static g => (Thread: g.Key, Methods: g.Sum(static e => e.Value))).OrderByDescending(static t => t.Methods).ToList();
        if (threads.Count == 0)
            return;
        log.Log(LogLevel.Information, "compiled on first use, by thread: " + string.Join(", ",
            threads.Take(6).Select(static t => string.Create(CultureInfo.InvariantCulture, $"{t.Thread} {t.Methods}"))), null, null);
        // The main thread and the one compiling the last start's profile ahead, as a rule.
        foreach (var (thread, _) in threads.Take(2))
        {
            foreach (var entry in _byThreadAndType.Where(e => e.Key.Thread == thread).OrderByDescending(static e => e.Value).Take(types))
            {
                log.Log(LogLevel.Information, string.Create(CultureInfo.InvariantCulture,
                    $"compiled on first use on {thread} {entry.Value,5}x {entry.Key.Type}"), null, null);
            }
        }
    }

    // A type's instantiations counted together under its definition's name.
    private static string Generic(string type)
    {
        var open = type.IndexOf('[', StringComparison.Ordinal);
        return open < 0 ? type : type[..open];
    }
}
