/*
 * Enforces that the types at the top level of each source file match the file's name. The main
 * test walks the C# files under src, reads their type declarations with a regular expression
 * instead of a compiler, and lists every file holding a stranger. The other two tests pin down the
 * helpers it relies on: what counts as kin, and which declarations are picked up.
 */
using System.Text.RegularExpressions;
namespace Pyrelane.Game.Tests.Style;

/// <summary>Every source file holds one type and its close kin, and is named after it, so a type is found by its name.</summary>
public sealed partial class SourceFileTests
{
    [Fact]
    public void Every_file_under_src_is_named_after_its_one_type()
    {
        var offenders = new List<string>();
        foreach (var path in SourceFiles())
        {
            var types = TopLevelTypes(File.ReadAllText(path));
            // A file that declares no type, such as one with only global usings, has nothing to be
            // named after.
            if (types.Count == 0)
                continue;
            // Only the part before the first dot counts, so Foo.Bar.cs is held to the name Foo and
            // a partial type can be split over several files.
            var stem = Path.GetFileName(path).Split('.')[0];
            var strangers = types.Where(t => !IsKin(t, stem)).Distinct().ToList();
            if (strangers.Count > 0)
                offenders.Add($"{Path.GetRelativePath(SourceRoot, path)}: {string.Join(", ", strangers)}");
        }

        Assert.True(offenders.Count == 0, "Files holding types they are not named after:\n" + string.Join("\n", offenders));
    }

    [Theory]
    [InlineData("Foo", "Foo", true)]
    [InlineData("IFoo", "Foo", true)]
    [InlineData("Foo", "IFoo", true)]
    [InlineData("Bar", "Foo", false)]
    [InlineData("IBar", "Foo", false)]
    [InlineData("FooFactory", "Foo", false)]
    public void Kin_is_the_type_itself_or_its_interface(string type, string stem, bool kin) =>
        Assert.Equal(kin, IsKin(type, stem));

    [Fact]
    public void Top_level_types_are_read_and_nested_ones_left_out()
    {
        // The raw string drops the indentation shared by its lines, so the outer types start at
        // the first column while Nested keeps four spaces.
        const string source = """
            namespace X;

            /// <summary>Doc.</summary>
            [Serializable]
            public sealed partial record class Foo(int A)
            {
                public enum Nested { A }
            }

            internal interface IFoo<T>;
            public delegate void FooChanged(int value);
            file static class Helper;
            """;

        Assert.Equal(["Foo", "IFoo", "FooChanged", "Helper"], TopLevelTypes(source));
    }

    /// <summary>
    /// The interface prefix is accepted in either direction: IFoo may live in Foo.cs, and Foo in
    /// IFoo.cs.
    /// </summary>
    private static bool IsKin(string type, string stem) =>
        type == stem || type == "I" + stem || "I" + type == stem;

    private static List<string> TopLevelTypes(string source) =>
        [.. Declaration().Matches(source).Select(m => m.Groups["name"].Value)];

    /// <summary>
    /// Nothing may stand before the declaration on its line, so indentation is what marks a type as
    /// nested. The two-word record forms come before plain record; otherwise "record struct Foo"
    /// would yield the name "struct".
    /// </summary>
    [GeneratedRegex(
        @"^(?:(?:public|internal|file|sealed|static|abstract|partial|readonly|unsafe|ref)\s+)*" +
        @"(?:record\s+struct|record\s+class|class|interface|record|struct|enum|delegate\s+[\w<>\[\],.? ]+?)\s+(?<name>\w+)",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();

    private static string SourceRoot { get; } = FindSourceRoot();

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file, and throws if it
    /// reaches the drive's root without finding one.
    /// </summary>
    private static string FindSourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pyrelane.slnx")))
                return Path.Combine(dir.FullName, "src");
        }

        throw new DirectoryNotFoundException("the solution is not above the test binaries");
    }

    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(SourceRoot, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                        && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));
}
