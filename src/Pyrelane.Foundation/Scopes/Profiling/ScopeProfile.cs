using System.Diagnostics;

namespace Pyrelane.Foundation.Scopes.Profiling;

/// <summary>
/// A stopwatch over scope building, so a slow start can be read by type and step: each installer, constructor and
/// start-up call is charged its own time, and what it asked to be made inside it is charged to that instead. Handed to
/// the outermost scope, it is shared by every scope built under it. It hears only the thread that made it, where the
/// game builds its scopes; a worker resolving something meanwhile is not timed.
/// </summary>
public sealed class ScopeProfile(Func<long> now, long ticksPerSecond)
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly Dictionary<(string Scope, ScopeStep Step, Type Type), (long Ticks, int Calls)> _costs = [];
    // For each timed call still running, innermost last: the time its nested timed calls took.
    private readonly List<long> _nested = [];

    public ScopeProfile()
        : this(Stopwatch.GetTimestamp, Stopwatch.Frequency)
    {
    }

    /// <summary>The costs so far, largest first.</summary>
    public IReadOnlyList<ScopeCost> Largest(int count) =>
    [
        .. _costs.OrderByDescending(static c => c.Value.Ticks).Take(count).Select(c => new ScopeCost(
            c.Key.Scope, c.Key.Step, c.Key.Type, c.Value.Ticks * 1000.0 / ticksPerSecond, c.Value.Calls)),
    ];

    /// <summary>Everything timed so far, in milliseconds.</summary>
    public double TotalMilliseconds => _costs.Values.Sum(static c => c.Ticks) * 1000.0 / ticksPerSecond;

    /// <summary>Starts timing a step; the value goes back to <see cref="End"/>.</summary>
    internal long Begin()
    {
        if (Environment.CurrentManagedThreadId != _thread)
            return -1;
        _nested.Add(0);
        return now();
    }

    /// <summary>Charges the step begun at <paramref name="began"/> to <paramref name="type"/>, less its nested steps.</summary>
    internal void End(string scope, ScopeStep step, Type type, long began)
    {
        if (began < 0)
            return;
        var spent = now() - began;
        var last = _nested.Count - 1;
        var own = spent - _nested[last];
        _nested.RemoveAt(last);
        if (last > 0)
            _nested[last - 1] += spent;
        var key = (scope, step, type);
        var (ticks, calls) = _costs.GetValueOrDefault(key);
        _costs[key] = (ticks + own, calls + 1);
    }
}
