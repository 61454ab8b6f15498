using System.Diagnostics;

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
