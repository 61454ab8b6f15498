using System.Text.RegularExpressions;
namespace Pyrelane.Game.Tests.Style;

/// <summary>
/// Features meet through what the provider owns, so two features that name each other are a knot to untie. A feature is
/// a top-level folder of the game project; it imports another when one of its files names the other's namespace, in a
/// using or fully qualified. The count of pairs that import each other both ways may fall, never rise.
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
        var sources = features.SelectMany(f => SourceFiles(Path.Combine(root, f)).Select(p => (f, File.ReadAllText(p))));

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

    private static List<(string A, string B)> TwoWayPairs(IEnumerable<(string Feature, string Source)> sources)
    {
        var imports = new HashSet<(string, string)>();
        foreach (var (feature, source) in sources)
        {
            foreach (Match m in NamedFeature().Matches(source))
            {
                var other = m.Groups["feature"].Value;
                if (other != feature)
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
}
