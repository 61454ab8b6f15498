/*
 * Checks how a ContentFolder finds its root, refuses paths that lead out of it, and lists and
 * reads files by relative path, using the real file system.
 */
using Pyrelane.Engine.Content;

namespace Pyrelane.Engine.Tests.Content;

public sealed class ContentFolderTests
{
    [Fact]
    public void Content_is_found_beside_the_program_whatever_the_working_directory()
    {
        // The working directory belongs to the whole process, so it is put back even when the
        // assertion fails.
        var before = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = Path.GetTempPath();
            Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), ContentFolder.BesideProgram().Root);
        }
        finally
        {
            Environment.CurrentDirectory = before;
        }
    }

    /// <summary>
    /// The cases climb out directly, climb out after first entering a subfolder, and name an
    /// absolute path.
    /// </summary>
    [Theory]
    [InlineData("../secrets.txt")]
    [InlineData("tables/../../secrets.txt")]
    [InlineData("/etc/passwd")]
    public void Paths_that_leave_the_folder_are_refused(string path)
    {
        var content = new ContentFolder(Path.Combine(Path.GetTempPath(), "content"));

        Assert.Throws<ArgumentException>(() => content.PathOf(path));
    }

    [Fact]
    public void Lists_files_relative_and_sorted()
    {
        var root = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "texts"));
            // Written in reverse order, so that a listing in order of creation would not pass for
            // a sorted one.
            File.WriteAllText(Path.Combine(root, "texts", "b.json"), "{}");
            File.WriteAllText(Path.Combine(root, "texts", "a.json"), "{}");
            var content = new ContentFolder(root);

            Assert.Equal(["texts/a.json", "texts/b.json"], content.List("texts", "*.json"));
            // A folder that does not exist lists as empty and does not throw.
            Assert.Empty(content.List("icons"));
            Assert.Equal("{}", content.ReadText("texts/a.json"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
