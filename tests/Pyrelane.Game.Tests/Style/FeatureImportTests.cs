using System.Text.RegularExpressions;
namespace Pyrelane.Game.Tests.Style;

/// <summary>
/// Features meet through what the provider owns, so two features that name each other are a knot to untie. A feature is
/// a top-level folder of the game project; it imports another when one of its files names the other's namespace: in a
/// using, fully qualified, or shortened from inside the game's namespace (<c>Shop.Cheats.X</c>). A shortened name
/// counts when what follows the feature's name is a namespace or a type the game declares there, so a property that
/// only shares a feature's name (<c>Items.Count</c>) does not. The count of pairs that import each other both ways may
/// fall, never rise.
/// </summary>
public sealed partial class FeatureImportTests(ITestOutputHelper output)
{
    /// <summary>Lower it as pairs are untied.</summary>
    private const int MostTwoWayPairs = 32;

    [Fact]
    public void Features_that_import_each_other_both_ways_do_not_grow_in_number()
    {
        var root = Path.Combine(Repository.Root, "src", "Pyrelane.Game");
        var features = Directory.EnumerateDirectories(root).Select(Path.GetFileName).OfType<string>()
            .Where(static d => d is not ("bin" or "obj")).ToList();
        var sources = features.SelectMany(f => SourceFiles(Path.Combine(root, f)).Select(p => (f, File.ReadAllText(p)))).ToList();

        var pairs = TwoWayPairs(sources);

        output.WriteLine($"{pairs.Count} pairs of features import each other both ways:");
        foreach (var (a, b) in pairs)
            output.WriteLine($"  {a} <-> {b}");
        Assert.True(pairs.Count <= MostTwoWayPairs,
            $"{pairs.Count} pairs of features import each other both ways, more than {MostTwoWayPairs}:\n"
            + string.Join("\n", pairs.Select(static p => $"  {p.A} <-> {p.B}")));
    }

    [Fact]
    public void A_pair_counts_once_when_each_names_the_other_and_never_for_a_namesake_or_itself()
    {
        (string, string)[] sources =
        [
            ("Shop", "using Pyrelane.Game.Items.Models;\nnamespace Pyrelane.Game.Shop;"),
            ("Items", "namespace Pyrelane.Game.Items;\nclass A { Pyrelane.Game.Shop.Packages.IapType t; }"),
            ("Items", "using Pyrelane.Game.Ads;\nnamespace Pyrelane.Game.Items.Models;"),
            ("Ads", "using Pyrelane.Game.Ads.NoAds;\nusing Pyrelane.Game.ShopFront;\nnamespace Pyrelane.Game.Ads;"),
            ("ShopFront", "using Pyrelane.Game.Ads;\nnamespace Pyrelane.Game.ShopFront;"),
            ("Tasks", "using Pyrelane.Game.Tutorial;\nnamespace Pyrelane.Game.Tasks;"),
        ];

        Assert.Equal([("Ads", "ShopFront"), ("Items", "Shop")], TwoWayPairs(sources));
    }

    [Fact]
    public void A_name_shortened_from_inside_the_game_counts_and_a_property_named_like_a_feature_does_not()
    {
        (string, string)[] sources =
        [
            ("Cheats", "namespace Pyrelane.Game.Cheats;\nclass I { void Install() => Shop.Cheats.ShopCheats.Add(); }"),
            ("Shop", "using Pyrelane.Game.Cheats;\nnamespace Pyrelane.Game.Shop.Cheats;\npublic sealed class ShopCheats { }"),
            ("Ads", "namespace Pyrelane.Game.Ads;\nclass S { int N => Items.Count + Tasks.TaskModel.Zero; } // Items.Model"),
            ("Items", "using Pyrelane.Game.Ads;\nnamespace Pyrelane.Game.Items;\npublic record Model;"),
            ("Tasks", "using Pyrelane.Game.Ads;\nnamespace Pyrelane.Game.Tasks;\npublic record TaskModel;"),
        ];

        Assert.Equal([("Ads", "Tasks"), ("Cheats", "Shop")], TwoWayPairs(sources));
    }

    private static List<(string A, string B)> TwoWayPairs(IReadOnlyCollection<(string Feature, string Source)> sources)
    {
        // Where a shortened name may lead: every namespace the game declares, and every type declared in one.
        var declared = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, source) in sources)
        {
            if (DeclaredNamespace().Match(source) is not { Success: true } space)
                continue;
            var name = space.Groups["name"].Value;
            for (var end = name.Length; end > 0; end = name.LastIndexOf('.', end - 1))
                declared.Add(name[..end]);
            foreach (Match type in DeclaredType().Matches(source))
                declared.Add($"{name}.{type.Groups["name"].Value}");
        }

        var features = sources.Select(static s => s.Feature).ToHashSet(StringComparer.Ordinal);
        var imports = new HashSet<(string, string)>();
        foreach (var (feature, source) in sources)
        {
            foreach (Match m in NamedFeature().Matches(source))
            {
                var other = m.Groups["feature"].Value;
                if (other != feature)
                    imports.Add((feature, other));
            }

            foreach (Match m in ShortenedName().Matches(CommentOrText().Replace(source, " ")))
            {
                var other = m.Groups["feature"].Value;
                if (other != feature && features.Contains(other)
                    && declared.Contains($"Pyrelane.Game.{other}.{m.Groups["next"].Value}"))
                    imports.Add((feature, other));
            }
        }

        return [.. imports.Where(i => string.CompareOrdinal(i.Item1, i.Item2) < 0 && imports.Contains((i.Item2, i.Item1)))
            .Order()];
    }

    private static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                        && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    [GeneratedRegex(@"\bPyrelane\.Game\.(?<feature>[A-Z]\w*)")]
    private static partial Regex NamedFeature();

    [GeneratedRegex(@"(?<![\w.])(?<feature>[A-Z]\w*)\.(?<next>[A-Z]\w*)")]
    private static partial Regex ShortenedName();

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex DeclaredNamespace();

    [GeneratedRegex(@"\b(?:class|record|interface|enum|struct)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex DeclaredType();

    [GeneratedRegex("//[^\n]*|/\\*.*?\\*/|\"(?:\\\\.|[^\"\\\\\n])*\"", RegexOptions.Singleline)]
    private static partial Regex CommentOrText();
}
