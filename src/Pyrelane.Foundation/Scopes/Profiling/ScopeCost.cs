namespace Pyrelane.Foundation.Scopes.Profiling;

/// <summary>What one step cost for one type, over every time it ran: its own time, without what it had made inside it.</summary>
public sealed record ScopeCost(string Scope, ScopeStep Step, Type Type, double Milliseconds, int Calls)
{
    /// <summary>How much of <see cref="Milliseconds"/> the runtime spent compiling code.</summary>
    public double CompilingMilliseconds { get; init; }

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{Milliseconds,8:F1} ms ({CompilingMilliseconds,5:F1} compiling) {Calls,5}x {Step,-10} {Construction.Name(Type)} in {Scope}");
}
