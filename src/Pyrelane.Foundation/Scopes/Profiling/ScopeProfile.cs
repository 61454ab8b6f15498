using System.Diagnostics;
using System.Runtime;

namespace Pyrelane.Foundation.Scopes.Profiling;

/// <summary>
/// A stopwatch over scope building, so a slow start can be read by type and step: each installer, constructor and
/// start-up call is charged its own time, and what it asked to be made inside it is charged to that instead. Beside
/// the time, how much of it the runtime spent compiling code on this thread, which tells first calls from real work.
/// Handed to the outermost scope, it is shared by every scope built under it. It hears only the thread that made it,
/// where the game builds its scopes; a worker resolving something meanwhile is not timed.
/// </summary>
public sealed class ScopeProfile(Func<long> now, long ticksPerSecond)
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly Dictionary<(string Scope, ScopeStep Step, Type Type), Spent> _costs = [];
    // For each timed call still running, innermost last: what its nested timed calls spent.
    private readonly List<Spent> _nested = [];
    private readonly List<TimeSpan> _compilingAtBegin = [];

    public ScopeProfile()
        : this(Stopwatch.GetTimestamp, Stopwatch.Frequency)
    {
    }

    /// <summary>The costs so far, largest first.</summary>
    public IReadOnlyList<ScopeCost> Largest(int count) =>
    [
        .. _costs.OrderByDescending(static c => c.Value.Ticks).Take(count).Select(c => new ScopeCost(
            c.Key.Scope, c.Key.Step, c.Key.Type, c.Value.Ticks * 1000.0 / ticksPerSecond, c.Value.Calls)
        {
            CompilingMilliseconds = c.Value.Compiling.TotalMilliseconds,
        }),
    ];

    /// <summary>Everything timed so far, in milliseconds.</summary>
    public double TotalMilliseconds => _costs.Values.Sum(static c => c.Ticks) * 1000.0 / ticksPerSecond;

    /// <summary>Starts timing a step; the value goes back to <see cref="End"/>.</summary>
    internal long Begin()
    {
        if (Environment.CurrentManagedThreadId != _thread)
            return -1;
        _nested.Add(default);
        _compilingAtBegin.Add(JitInfo.GetCompilationTime(currentThread: true));
        return now();
    }

    /// <summary>Charges the step begun at <paramref name="began"/> to <paramref name="type"/>, less its nested steps.</summary>
    internal void End(string scope, ScopeStep step, Type type, long began)
    {
        if (began < 0)
            return;
        var last = _nested.Count - 1;
        var spent = new Spent(now() - began, JitInfo.GetCompilationTime(currentThread: true) - _compilingAtBegin[last], 1);
        var own = spent - _nested[last];
        _nested.RemoveAt(last);
        _compilingAtBegin.RemoveAt(last);
        if (last > 0)
            _nested[last - 1] += spent;
        var key = (scope, step, type);
        _costs[key] = _costs.GetValueOrDefault(key) + own;
    }

    private readonly record struct Spent(long Ticks, TimeSpan Compiling, int Calls)
    {
        public static Spent operator +(Spent a, Spent b) => new(a.Ticks + b.Ticks, a.Compiling + b.Compiling, a.Calls + b.Calls);

        // A nested step's calls are its own, never its caller's.
        public static Spent operator -(Spent a, Spent b) => new(a.Ticks - b.Ticks, a.Compiling - b.Compiling, a.Calls);
    }
}
