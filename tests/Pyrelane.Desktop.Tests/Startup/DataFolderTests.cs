/*
 * Tries DataFolder.Open on the real disk with its two arguments, the folder asked for and the
 * user's data root it falls back on. Success is judged by the path it answers and the folders that
 * then exist, failure by the text of the DataFolderException. TempFolder gives a test its own
 * root, and the tests of InstanceLock and LogFile use it too.
 */
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests.Startup;

/// <summary>A fresh folder of its own per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pyrelane-desktop-").FullName;

    /// <summary>
    /// Only builds the path and creates nothing. System.IO.Path is written out because the property
    /// Path hides the class here.
    /// </summary>
    public string Child(params string[] names) => System.IO.Path.Combine([Path, .. names]);

    public DataFolder Open(params string[] names) => DataFolder.Open(Child(names), "");

    /// <summary>
    /// Using declarations are disposed in reverse order, so a test that declares its TempFolder
    /// first has its locks closed before the folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(Path, recursive: true);
}

public sealed class DataFolderTests
{
    [Fact]
    public void The_folder_asked_for_wins_and_is_created_with_its_parents()
    {
        using var temp = new TempFolder();

        var folder = DataFolder.Open(temp.Child("a", "b"), temp.Child("user"));

        Assert.Equal(temp.Child("a", "b"), folder.Path);
        Assert.True(Directory.Exists(folder.Path));
        // With a request given, the fallback root must not even be created.
        Assert.False(Directory.Exists(temp.Child("user")));
    }

    [Fact]
    public void Without_a_request_the_game_keeps_its_own_folder_in_the_users_data_folder()
    {
        using var temp = new TempFolder();

        var folder = DataFolder.Open(null, temp.Path);

        Assert.Equal(temp.Child("Pyrelane"), folder.Path);
        Assert.True(Directory.Exists(folder.Path));
    }

    [Fact]
    public void A_relative_request_is_taken_from_the_working_directory()
    {
        // This folder lands in the working directory, outside any TempFolder, so a GUID keeps its
        // name from meeting another.
        var relative = $"pyrelane-relative-{Guid.NewGuid():N}";
        try
        {
            var folder = DataFolder.Open(relative, "");

            Assert.Equal(Path.GetFullPath(relative), folder.Path);
            Assert.True(Directory.Exists(folder.Path));
        }
        finally
        {
            // Without the recursive flag only an empty folder can be deleted, so this relies on
            // Open leaving nothing inside.
            Directory.Delete(relative);
        }
    }

    /// <summary>
    /// A relative user root is refused, unlike a relative request, which is resolved against the
    /// working directory.
    /// </summary>
    [Theory]
    [InlineData("", "no user data folder")]
    [InlineData("relative/root", "no user data folder")]
    public void A_system_without_a_user_data_folder_asks_for_one(string root, string complaint)
    {
        var e = Assert.Throws<DataFolderException>(() => DataFolder.Open(null, root));
        Assert.Contains(complaint, e.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_in_the_way_or_beneath_the_folder_is_reported_with_its_path()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.Child("taken"), "");

        var onFile = Assert.Throws<DataFolderException>(() => temp.Open("taken"));
        var underFile = Assert.Throws<DataFolderException>(() => temp.Open("taken", "below"));

        Assert.Contains(temp.Child("taken"), onFile.Message, StringComparison.Ordinal);
        // The message must name the folder asked for, not just the file that blocks it.
        Assert.Contains(temp.Child("taken", "below"), underFile.Message, StringComparison.Ordinal);
    }
}
