/*
 * Turns the bindings of a list of scopes into printed text, about one type or about one feature
 * folder. Both public methods look the name up among the types that are bound; when that fails
 * they print what could have been meant and return false. Otherwise they work out who takes from
 * whom, which rests on Givers: it follows a need from the taker's scope to the bindings that meet
 * it. The type answer reads those links in both directions, and the feature answer turns them into
 * edges between folders. No result is kept between calls.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Playtest.Wiring;

/// <summary>Answers the wiring command's questions from the scopes a tour saw.</summary>
public sealed class WiringAnswers(IReadOnlyList<Scope> scopes, WiringIndex index, string? sourceFolder)
{
    private const string GameProject = "Pyrelane.Game";

    /// <summary>
    /// Lazy, so each use walks the scopes again. A binding installed in several scopes comes up
    /// once for each, which is why the answers group or deduplicate before they print.
    /// </summary>
    private IEnumerable<ScopeBinding> All => scopes.SelectMany(index.BindingsOf);

    /// <summary>Prints what is known of one type; false when the name matches no type, or several.</summary>
    public bool AnswerType(string name, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        // Contracts count as well as implementations, so an interface can be asked about by name.
        // Distinct keeps a type bound in many scopes from looking like several matches.
        var known = All.SelectMany(static b => b.Contracts.Append(b.Implementation)).Distinct().ToList();
        var matches = Match(known, name);
        if (matches.Count != 1)
        {
            // Several matches are listed by full name, because Match takes a full name as exact:
            // asking again with one of them settles it.
            output.WriteLine(matches.Count == 0
                ? $"Nothing bound is called {name}.{Suggest(known, name)}"
                : $"{name} could be any of: {string.Join(", ", matches.Select(static t => t.FullName).Order(StringComparer.Ordinal))}");
            output.WriteLine();
            return false;
        }

        var type = matches[0];
        var bindings = All.Where(b => b.Implementation == type || b.Contracts.Contains(type)).ToList();
        output.WriteLine($"{WiringIndex.Name(type)}  ({type.FullName})");
        foreach (var group in bindings.GroupBy(Key))
        {
            var first = group.First();
            output.WriteLine($"  bound as {string.Join(", ", first.Contracts.Select(WiringIndex.Name))} -> {WiringIndex.Name(first.Implementation)}"
                + (first.Id is null ? "" : $" (id {first.Id})"));
            output.WriteLine($"    by {WiringIndex.InstallerName(first)}{File(first.Installer)}");
            output.WriteLine($"    {Lives(first)}");
            output.WriteLine($"    in {Where(group.Select(static b => b.Scope))}");
        }

        // Grouped by the printed text, so a need that the same binding has in several scopes gives
        // one line. Its giver is looked up for the first binding of the group.
        var takes = bindings.SelectMany(b => WiringIndex.Needs(b).Select(n => (Binding: b, n.Need, n.Via)))
            .GroupBy(static t => $"{t.Via}{t.Need}").ToList();
        if (bindings.Any(static b => b.Source == Source.Method))
            output.WriteLine("  made by a method that asks its scope itself: what it takes shows only when it runs");
        output.WriteLine(takes.Count == 0 ? "  takes nothing of its scope" : "  takes:");
        foreach (var need in takes)
            output.WriteLine($"    {need.Key}{Giver(need.First().Binding, need.First().Need)}");

        // Takers are found by what their needs reach, not by the type they name. Asked about a
        // class, this leaves out a taker whose contract is met by another class, and includes one
        // that reaches the class through any of its other contracts.
        var takers = All.SelectMany(taker => WiringIndex.Needs(taker)
                .Where(n => Gives(taker, n.Need, bindings))
                .Select(n => (Taker: taker, Line: $"{WiringIndex.Describe(taker)} {n.Via}as {n.Need}")))
            .GroupBy(static t => t.Line)
            .ToList();
        output.WriteLine(takers.Count == 0 ? "  taken by nothing bound (asked for at run time, or by a view or a tool)" : "  taken by:");
        foreach (var taker in takers)
            output.WriteLine($"    {taker.Key} in {Where(taker.Select(static t => t.Taker.Scope))}");
        output.WriteLine();
        return true;
    }

    /// <summary>Prints what a feature folder takes from and gives to the others; false for a name that is no feature.</summary>
    public bool AnswerFeature(string name, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        // OfType drops the nulls that FeatureOf gives for types outside the game project. The
        // match ignores case, but the answer goes on with the folder's own spelling, which the
        // edges below are compared to.
        var features = All.Select(static b => FeatureOf(b.Implementation)).OfType<string>().Distinct().Order(StringComparer.Ordinal).ToList();
        var feature = features.FirstOrDefault(f => string.Equals(f, name, StringComparison.OrdinalIgnoreCase));
        if (feature is null)
        {
            output.WriteLine($"{name} is no feature folder with bindings; the features are: {string.Join(", ", features)}");
            output.WriteLine();
            return false;
        }

        // One edge for each taker, need and giver. Those within one feature, or with an end
        // outside the game project, are dropped, so From and To are not null when they serve as
        // group keys.
        var edges = All.SelectMany(taker => WiringIndex.Needs(taker).SelectMany(n => Givers(taker, n.Need)
                .Select(giver => (Taker: taker, Giver: giver, n.Need))))
            .Select(static e => (e.Taker, e.Giver, e.Need, From: FeatureOf(e.Taker.Implementation), To: FeatureOf(e.Giver.Implementation)))
            .Where(static e => e.From is not null && e.To is not null && e.From != e.To)
            .ToList();
        Print(output, $"{feature} takes from", edges.Where(e => e.From == feature).GroupBy(static e => e.To!), "<-");
        Print(output, $"{feature} gives to", edges.Where(e => e.To == feature).GroupBy(static e => e.From!), "->");
        output.WriteLine();
        return true;
    }

    /// <summary>One line per contract a feature meets another through: what is bound for it, and who takes it.</summary>
    private static void Print(
        TextWriter output, string title,
        IEnumerable<IGrouping<string, (ScopeBinding Taker, ScopeBinding Giver, ScopeDependency Need, string? From, string? To)>> groups,
        string arrow)
    {
        var ordered = groups.OrderBy(static g => g.Key, StringComparer.Ordinal).ToList();
        output.WriteLine($"{title} {ordered.Count} features:");
        foreach (var group in ordered)
        {
            // Scopes that repeat an edge add no text: edges are grouped by contract and giver, and
            // taker names are made distinct. The count in the heading is therefore one of lines,
            // not of edges.
            var lines = group
                .GroupBy(static e => $"{Contract(e.Need)} ({WiringIndex.Name(e.Giver.Implementation)})")
                .Select(g => $"{g.Key} {arrow} {string.Join(", ", g.Select(static e => WiringIndex.Name(e.Taker.Implementation)).Distinct().Order(StringComparer.Ordinal))}")
                .Order(StringComparer.Ordinal)
                .ToList();
            output.WriteLine($"  {group.Key} ({lines.Count}):");
            foreach (var text in lines)
                output.WriteLine($"    {text}");
        }
    }

    private static string Contract(ScopeDependency need) => WiringIndex.Name(WiringIndex.Wanted(need.Type)?.Contract ?? need.Type);

    /// <summary>The feature folder of the game a type lives in; null for a type of another project.</summary>
    private static string? FeatureOf(Type type)
    {
        var space = type.Namespace ?? "";
        if (type.Assembly.GetName().Name != GameProject || !space.StartsWith(GameProject + ".", StringComparison.Ordinal))
            return null;
        // The first part of the namespace after the project: Pyrelane.Game.Shell.Panels gives
        // Shell. A type directly in Pyrelane.Game has no such part and was turned away above, as
        // it lacks the dot.
        return space[(GameProject.Length + 1)..].Split('.')[0];
    }

    /// <summary>The bindings a request for <paramref name="need"/> from the taker's scope reaches.</summary>
    private IEnumerable<ScopeBinding> Givers(ScopeBinding taker, ScopeDependency need)
    {
        // Null means the need is for the scope itself, which no binding gives.
        if (WiringIndex.Wanted(need.Type) is not { } wanted)
            return [];
        if (!wanted.Many)
            return index.Nearest(taker.Scope, wanted.Contract, need.Id).Bindings;
        // A request for many gathers from the taker's scope and each parent up to the root, where
        // a request for one stops at the nearest scope that binds it. Only bindings without an id
        // count here.
        var givers = new List<ScopeBinding>();
        for (var scope = taker.Scope; scope is not null; scope = scope.Parent)
            givers.AddRange(index.BindingsOf(scope).Where(b => b.Id is null && b.Contracts.Contains(wanted.Contract)));
        return givers;
    }

    private bool Gives(ScopeBinding taker, ScopeDependency need, List<ScopeBinding> bindings) =>
        Givers(taker, need).Any(bindings.Contains);

    private string Giver(ScopeBinding taker, ScopeDependency need)
    {
        if (WiringIndex.Wanted(need.Type) is not { } wanted)
            return ": the scope itself";
        var givers = Givers(taker, need).ToList();
        if (givers.Count == 0)
            return need.Optional ? ": nothing binds it, and it may stay empty" : ": NOTHING BINDS IT";
        if (wanted.Many)
            return $": every binding of it ({givers.Count})";
        // The givers of a single need come from one scope, the nearest, so the first one's scope
        // speaks for them all; the empty case has already returned.
        return $" from {string.Join(", ", givers.Select(WiringIndex.Describe))} in {givers[0].Scope.Name}";
    }

    /// <summary>
    /// The scope is left out of the key, so the same binding made in each city's level falls into
    /// one group and is printed once, with its scopes listed together.
    /// </summary>
    private static string Key(ScopeBinding binding) =>
        $"{binding.Implementation.AssemblyQualifiedName}|{binding.Installer?.AssemblyQualifiedName}|{binding.Id}|{binding.Source}|{binding.Lifetime}|"
        + string.Join(",", binding.Contracts.Select(static c => c.FullName));

    /// <summary>
    /// The order of the arms matters: an instance is told as such whatever its lifetime, and a
    /// transient template has to meet the transient arm before the template one, which speaks of an
    /// object ended with its scope.
    /// </summary>
    private static string Lives(ScopeBinding binding) => (binding.Source, binding.Lifetime) switch
    {
        (Source.Instance, _) => "an object handed to the scope; the scope never ends it",
        (Source.Method, Lifetime.Transient) => "returned by a method at every request; the scope never ends it",
        (Source.Method, _) => "returned by a method at the first request and kept; the scope never ends it",
        (_, Lifetime.Transient) => "a new object at every request, owned by whoever asked",
        (Source.Template, _) => "made by a template at the first request, its members filled; ended with its scope",
        (_, Lifetime.PerBinding) => $"one object for this binding alone, made {When(binding)}; ended with its scope",
        _ => $"one object per scope, shared by every binding of its class, made {When(binding)}; ended with its scope",
    };

    private static string When(ScopeBinding binding) => binding.NonLazy ? "when the scope is built" : "at the first request";

    /// <summary>Scopes by their path; sibling scopes of one parent (the cities' levels) are written together.</summary>
    private static string Where(IEnumerable<Scope> scopes)
    {
        // Siblings A and B under Root become "Root > {A, B}", A alone becomes "Root > A", and a
        // scope without a parent is just its name. Scopes of the same name under the same parent
        // path are written once.
        var byParent = scopes.Distinct()
            .GroupBy(static s => s.Parent?.ToString() ?? "")
            .Select(static g =>
            {
                var names = g.Select(static s => s.Name).Distinct().ToList();
                var leaf = names.Count == 1 ? names[0] : $"{{{string.Join(", ", names)}}}";
                return g.Key.Length == 0 ? leaf : $"{g.Key} > {leaf}";
            });
        return string.Join("; ", byParent);
    }

    /// <summary>Where an installer's file is by the folder = namespace rule, when it is there.</summary>
    private string File(Type? installer)
    {
        if (installer is null || sourceFolder is null)
            return "";
        // A nested type is looked for in the file of its outermost type.
        var outer = installer;
        while (outer.DeclaringType is { } declaring)
            outer = declaring;
        var project = outer.Assembly.GetName().Name ?? "";
        var space = outer.Namespace ?? "";
        // The folders below the project: in project Pyrelane.Game, the namespace
        // Pyrelane.Game.Shell.Panels leaves Shell.Panels, so the file is sought in Shell/Panels. A
        // namespace that does not start with the project's name is kept whole.
        var rest = space == project ? "" : space.StartsWith(project + ".", StringComparison.Ordinal) ? space[(project.Length + 1)..] : space;
        // Reflection writes a generic type's name with a backtick and its number of parameters;
        // Pool`1 is looked for as Pool.cs.
        var tick = outer.Name.IndexOf('`', StringComparison.Ordinal);
        var file = (tick < 0 ? outer.Name : outer.Name[..tick]) + ".cs";
        foreach (var floor in new[] { "src", "tools", "tests" })
        {
            var relative = Path.Combine([floor, project, .. rest.Split('.', StringSplitOptions.RemoveEmptyEntries), file]);
            // Written in full because plain File means this method here. The first of the three
            // folders that has the file wins.
            if (System.IO.File.Exists(Path.Combine(sourceFolder, relative)))
                return $" ({relative.Replace('\\', '/')})";
        }
        return " (its file is not where its namespace says)";
    }

    private static List<Type> Match(List<Type> known, string name)
    {
        // An exact match hides those that differ only in case, so a precise name is not made
        // ambiguous by them. The looser pass compares the short name alone, not the full one.
        var exact = known.Where(t => t.FullName == name || WiringIndex.Name(t) == name || t.Name == name).ToList();
        return exact.Count > 0
            ? exact
            : [.. known.Where(t => string.Equals(WiringIndex.Name(t), name, StringComparison.OrdinalIgnoreCase))];
    }

    private static string Suggest(List<Type> known, string name)
    {
        // Up to twelve bound names that contain the text, in ordinal order so that the same
        // bindings give the same hint. The result starts with a space, as it is appended to a
        // finished sentence.
        var near = known.Where(t => WiringIndex.Name(t).Contains(name, StringComparison.OrdinalIgnoreCase))
            .Select(WiringIndex.Name).Distinct().Order(StringComparer.Ordinal).Take(12).ToList();
        return near.Count == 0 ? "" : $" Close: {string.Join(", ", near)}";
    }
}
