namespace Pyrelane.Foundation.Scopes.Profiling;

/// <summary>What one step cost for one type, over every time it ran: its own time, without what it had made inside it.</summary>
public sealed record ScopeCost(string Scope, ScopeStep Step, Type Type, double Milliseconds, int Calls)
{
    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{Milliseconds,8:F1} ms {Calls,5}x {Step,-10} {Construction.Name(Type)} in {Scope}");
}
