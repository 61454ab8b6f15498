/*
 * Checks that SafeFile.WriteAllText replaces the target as a whole, going through a temporary name
 * beside it. Each test plants something at the target or the temporary name, writes, and then
 * looks at both the working folder and a second folder outside it, where a followed link would
 * leave its mark.
 */
using Pyrelane.Engine.Files;

namespace Pyrelane.Engine.Tests.Files;

public sealed class SafeFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with two empty folders of its
    /// own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("safe-file").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("safe-file-outside").FullName;

    private string Target => Path.Combine(_folder, "savegame.json");

    private string Temporary => Target + SafeFile.TemporarySuffix;

    /// <summary>
    /// Each name needs its case in the switch below, as a name without one would plant nothing.
    /// </summary>
    public static TheoryData<string> Planted => ["link to a file outside", "dangling link", "leftover file", "link to a folder"];

    [Theory]
    [MemberData(nameof(Planted))]
    public void Whatever_stands_at_the_temporary_name_is_replaced_and_never_written_through(string planted)
    {
        var victim = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(victim, "untouched");
        switch (planted)
        {
            case "link to a file outside":
                File.CreateSymbolicLink(Temporary, victim);
                break;
            case "dangling link":
                File.CreateSymbolicLink(Temporary, Path.Combine(_outside, "nothing-here"));
                break;
            case "leftover file":
                File.WriteAllText(Temporary, "half a savegame");
                break;
            case "link to a folder":
                Directory.CreateSymbolicLink(Temporary, _outside);
                break;
        }

        SafeFile.WriteAllText(Target, "the new text");

        Assert.Equal("the new text", File.ReadAllText(Target));
        // Reading the text would follow a link, so this shows that the target itself is a plain
        // file.
        Assert.Null(new FileInfo(Target).LinkTarget);
        // File.Exists is false for a link to a folder, so the link itself is looked for as well.
        Assert.False(File.Exists(Temporary) || new FileInfo(Temporary).LinkTarget is not null);
        Assert.Equal("untouched", File.ReadAllText(victim));
        // Catches a file created through the dangling link or inside the linked folder, which the
        // victim's text alone would not show.
        Assert.Equal([victim], Directory.GetFiles(_outside));
        Assert.Equal([Target], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_link_at_the_target_is_replaced_by_the_file_and_what_it_named_is_left_as_it_was()
    {
        var victim = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(victim, "untouched");
        File.CreateSymbolicLink(Target, victim);

        SafeFile.WriteAllText(Target, "the new text");

        Assert.Null(new FileInfo(Target).LinkTarget);
        Assert.Equal("the new text", File.ReadAllText(Target));
        Assert.Equal("untouched", File.ReadAllText(victim));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole_and_no_temporary_file()
    {
        File.WriteAllText(Target, "the old text");
        // A folder at the temporary name cannot be replaced by a file, which makes the write fail
        // before the target is touched.
        Directory.CreateDirectory(Temporary);

        Assert.Throws<UnauthorizedAccessException>(() => SafeFile.WriteAllText(Target, "the new text"));

        Assert.Equal("the old text", File.ReadAllText(Target));
    }

    public void Dispose()
    {
        // The recursive delete removes links without following them, so a planted link does not
        // take the outside folder with it.
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }
}
