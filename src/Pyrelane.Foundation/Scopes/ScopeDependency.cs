namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// One thing an object asks its scope for: a constructor parameter or an injected member, by type and binding id.
/// An optional one (a default value, or a member marked optional) may go unbound.
/// </summary>
public sealed record ScopeDependency(Type Type, object? Id, string Member, bool Optional)
{
    /// <summary>What making <paramref name="type"/> asks of a scope, less the parameters that run-time arguments of <paramref name="given"/> types fill.</summary>
    public static IReadOnlyList<ScopeDependency> Of(Type type, params Type[] given)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(given);
        var needs = Construction.Needs(type, [], construct: true);
        var open = given.ToList();
        return [.. needs.Where(need => !TakeGiven(open, need.Type))];
    }

    /// <summary>Whether a run-time argument of the given types fills <paramref name="type"/>; one argument fills one parameter.</summary>
    private static bool TakeGiven(List<Type> open, Type type)
    {
        var index = open.FindIndex(type.IsAssignableFrom);
        if (index < 0)
            return false;
        open.RemoveAt(index);
        return true;
    }

    public override string ToString() => $"{Construction.Describe(Type, Id)} ({Member})";
}
