using System.Diagnostics.Tracing;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated) and counts the types they name, so the
/// allocators of a stretch of frames are found by measurement. It allocates itself, so it runs apart from the figures.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const int AllocationTick = 10;
    private readonly Dictionary<string, (int Ticks, long Bytes)> _types = [];
    private bool _listening;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    public void Start() => _listening = true;

    public void Stop() => _listening = false;

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventId != AllocationTick || e.Payload is null || e.PayloadNames is null)
            return;
        var name = e.Payload[e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        var bytes = e.PayloadNames.IndexOf("AllocationAmount64") is >= 0 and var at ? Convert.ToInt64(e.Payload[at]) : 0;
        lock (_types)
        {
            var (ticks, total) = _types.GetValueOrDefault(name);
            _types[name] = (ticks + 1, total + bytes);
        }
    }

    /// <summary>The closure classes of the game's own assemblies with this name, with their enclosing type and captures.</summary>
    public static IEnumerable<string> ClosuresNamed(string name) =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(static a => a.GetName().Name?.StartsWith("Pyrelane", StringComparison.Ordinal) == true)
            .SelectMany(static a => a.GetTypes())
            .Where(t => t.Name == name)
            .Select(static t => $"{t.DeclaringType?.FullName} {{{string.Join(", ", t.GetFields().Select(static f => f.Name))}}}");

    /// <summary>The most sampled types, with their share of the ticks.</summary>
    public IReadOnlyList<(string Type, int Ticks, long Bytes)> Top(int count)
    {
        lock (_types)
            return [.. _types.OrderByDescending(static t => t.Value.Bytes).Take(count).Select(static t => (t.Key, t.Value.Ticks, t.Value.Bytes))];
    }
}
