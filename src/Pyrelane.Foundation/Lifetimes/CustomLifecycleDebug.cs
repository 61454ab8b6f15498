using System.Diagnostics;
using System.Globalization;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Foundation.Lifetimes;

/// <summary>
/// Leak tracing for lifecycles, compiled only with DEBUG_LEAKS: every wrapped lifecycle gets a trace named after the
/// line that made it, with its creation stack, its latest reset and whether its parent has ended. A trace that stays
/// alive longer than expected points at a leak. Without the switch both entry points do nothing.
/// </summary>
public static class CustomLifecycleDebug
{
    public const string K_debugDefineSymbol = "DEBUG";
    public const string K_debugLeaksDefineSymbol = "DEBUG_LEAKS";

    private static LifecycleTraces? _traces;

    /// <summary>Starts tracing with <paramref name="traces"/>; lifecycles wrapped from now on are recorded there.</summary>
    [Conditional(K_debugLeaksDefineSymbol)]
    public static void InstallCustomLifecycleDebug(LifecycleTraces traces) => _traces = traces;

    /// <summary>Wraps <paramref name="lifecycle"/> in a traced one; before tracing is installed it stays as it is.</summary>
    [Conditional(K_debugLeaksDefineSymbol)]
    public static void Replace(ref ICustomLifecycle lifecycle, IDisposer parent)
    {
        if (_traces is not { } traces)
            return;
        var stack = new StackTrace(1, true);
        var trace = traces.Open(stack.GetName("CustomLifecycle", traces.LabelDictionary), stack.ToString());
        lifecycle = new CustomLifecycleDebugDecorator(lifecycle, trace, parent, traces);
    }
}

/// <summary>The record of one traced lifecycle.</summary>
public sealed class LifecycleTrace(string name, string stackTrace)
{
    public string Name { get; } = name;

    public string StackTrace { get; } = stackTrace;

    public string LatestReset { get; internal set; } = "";

    public string Source { get; internal set; } = "";

    public bool Destructed { get; internal set; }
}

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

/// <summary>A lifecycle that keeps its trace up to date and closes it when its parent ends.</summary>
public sealed class CustomLifecycleDebugDecorator : ICustomLifecycle
{
    private readonly ICustomLifecycle _lifecycle;
    private readonly LifecycleTrace _trace;
    private readonly LifecycleTraces _traces;

    internal CustomLifecycleDebugDecorator(
        ICustomLifecycle lifecycle, LifecycleTrace trace, IDisposer parent, LifecycleTraces traces)
    {
        _lifecycle = lifecycle;
        _trace = trace;
        _traces = traces;
        parent.OnDisposal(() => traces.Close(trace));
    }

    public string Source
    {
        set => _trace.Source = value;
    }

    public void Add(IDisposable item) => _lifecycle.Add(item);

    public bool Release(IDisposable item) => _lifecycle.Release(item);

    public void SetParentDisposer(IDisposer parent) => _lifecycle.SetParentDisposer(parent);

    public void Reset()
    {
        _trace.LatestReset = _traces.Clock.Now.ToLocalTime().ToString(CultureInfo.InvariantCulture);
        _lifecycle.Reset();
    }
}
