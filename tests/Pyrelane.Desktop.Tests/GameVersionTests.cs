/*
 * Compares the single Version element in the build properties with the version the program holds
 * and the one its --version switch prints, which is trimmed because of the line ending.
 */
using System.Xml.Linq;
using Pyrelane.Desktop.Hosting;
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests;

public sealed class GameVersionTests
{
    [Fact]
    public void The_version_set_in_the_build_files_is_the_one_the_program_reports_and_prints()
    {
        var props = XDocument.Load(Path.Combine(Repository.Root, "Directory.Build.props"));
        var set = Assert.Single(props.Descendants("Version")).Value;
        var output = new StringWriter();

        LaunchCommand.Read(["--version"], output, TextWriter.Null);

        Assert.Matches(@"^\d+\.\d+\.\d+$", set);
        Assert.Equal(set, GameVersion.Text);
        Assert.Equal(set, output.ToString().Trim());
    }
}
