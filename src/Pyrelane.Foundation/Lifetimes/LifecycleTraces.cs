using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Lifetimes;

/// <summary>The traces of one running game: the live ones and how many were made at each line.</summary>
public sealed class LifecycleTraces(IWallClock clock)
{
    private readonly List<LifecycleTrace> _live = [];

    public IWallClock Clock => clock;

    public Dictionary<string, int> LabelDictionary { get; } = [];

    public IReadOnlyList<LifecycleTrace> Live => _live;

    /// <summary>The summary line of the live traces.</summary>
    public string Title => $"CustomLifecycle ChildCount: {_live.Count}";

    internal LifecycleTrace Open(string name, string stackTrace)
    {
        var trace = new LifecycleTrace(name, stackTrace);
        _live.Add(trace);
        return trace;
    }

    internal void Close(LifecycleTrace trace)
    {
        trace.Destructed = true;
        _live.Remove(trace);
    }
}
