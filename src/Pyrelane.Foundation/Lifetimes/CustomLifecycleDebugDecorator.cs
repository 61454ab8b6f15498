/*
 * Forwards each lifecycle call to the wrapped instance and stamps the trace on every reset; the
 * trace closes with the constructor's parent, not on a reset.
 */
using System.Globalization;

namespace Pyrelane.Foundation.Lifetimes;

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
        // A parent that has already ended runs this at once, so the trace leaves the live list
        // immediately.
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
        // Stamped before the reset, so the time is kept even if an item throws during disposal.
        _trace.LatestReset = _traces.Clock.Now.ToLocalTime().ToString(CultureInfo.InvariantCulture);
        _lifecycle.Reset();
    }
}
