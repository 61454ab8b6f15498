using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Playtest.Wiring;

/// <summary>
/// Checks a built scope: every binding's object is made, and everything a binding or a factory's product takes is
/// bound once in the nearest scope that binds it. A fault is told as the chain of types from the binding asked for to
/// the one that could not be made.
/// </summary>
public sealed class WiringCheck(WiringIndex index)
{
    /// <summary>The faults of <paramref name="scope"/>, each once; resolving makes every object the scope binds.</summary>
    public IReadOnlyList<string> Check(Scope scope)
    {
        var faults = new List<string>();
        var bindings = index.BindingsOf(scope);
        foreach (var binding in bindings)
        {
            foreach (var (need, via) in WiringIndex.Needs(binding))
            {
                if (WiringIndex.Wanted(need.Type) is not { Many: false } wanted)
                    continue;
                var (giver, found) = index.Nearest(scope, wanted.Contract, need.Id);
                if (found.Count == 0 && !need.Optional)
                    faults.Add($"{scope}: {WiringIndex.Describe(binding)} {via}takes {need}, and nothing binds it");
                else if (found.Count > 1)
                {
                    faults.Add($"{scope}: {WiringIndex.Describe(binding)} {via}takes {need}, which {giver!.Name} binds "
                        + $"{found.Count} times: {string.Join(", ", found.Select(WiringIndex.Describe))}");
                }
            }
        }

        var failed = new Dictionary<ScopeBinding, Exception>();
        foreach (var binding in bindings)
        {
            try
            {
                binding.Resolve();
            }
            catch (Exception e)
            {
                failed[binding] = e;
            }
        }
        var causes = new HashSet<ScopeBinding>();
        foreach (var binding in failed.Keys)
        {
            var chain = Chain(binding, failed);
            if (causes.Add(chain[^1]))
                faults.Add($"{scope}: {string.Join(" -> ", chain.Select(WiringIndex.Describe))}: {failed[chain[^1]].Message}");
        }
        return faults;
    }

    /// <summary>From a binding that failed down what it takes, as long as what it takes failed too; the last is the cause.</summary>
    private List<ScopeBinding> Chain(ScopeBinding start, Dictionary<ScopeBinding, Exception> failed)
    {
        var chain = new List<ScopeBinding> { start };
        for (var at = start; ;)
        {
            var next = WiringIndex.Needs(at)
                .Select(n => WiringIndex.Wanted(n.Need.Type) is { } w ? index.Nearest(at.Scope, w.Contract, n.Need.Id).Bindings : [])
                .SelectMany(static b => b)
                .FirstOrDefault(b => failed.ContainsKey(b) && !chain.Contains(b));
            if (next is null)
                return chain;
            chain.Add(next);
            at = next;
        }
    }
}
