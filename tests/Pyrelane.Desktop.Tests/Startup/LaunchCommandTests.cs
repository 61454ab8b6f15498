/*
 * Feeds arguments to LaunchCommand.Read and checks its two kinds of answer: Start with the options
 * read, or Leave with an exit code. Help and version text goes to the first writer and complaints
 * to the second, so the tests pass in their own and leave the console alone. Whole requests are
 * compared with Assert.Equal, which needs the request and option types to compare by value.
 */
using Pyrelane.Desktop.Startup;

namespace Pyrelane.Desktop.Tests.Startup;

public sealed class LaunchCommandTests
{
    [Fact]
    public void Without_options_the_game_keeps_its_data_in_the_users_folder_and_fits_its_window_to_the_screen()
    {
        // Null stands for an option not given; Read fills in no default folder or size.
        Assert.Equal(new LaunchRequest.Start(new LaunchOptions(null, null)), LaunchCommand.Read([], TextWriter.Null, TextWriter.Null));
    }

    /// <summary>
    /// The rows cover both spellings (--size=... and --size ...), a capital X, either order and a
    /// folder name with a space. 900x2100 is exactly 9:21, so the narrowest shape is itself
    /// allowed.
    /// </summary>
    public static TheoryData<string[], string?, int, int> Starts => new()
    {
        { ["--size", "450x800"], null, 450, 800 },
        { ["--size=1920X1080", "--data-dir", "saves"], "saves", 1920, 1080 },
        { ["--data-dir", "/tmp/my data", "--size", "900x2100"], "/tmp/my data", 900, 2100 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Starts_the_game_with_what_was_asked(string[] args, string? dataDir, int width, int height)
    {
        var (output, error) = (new StringWriter(), new StringWriter());

        var request = LaunchCommand.Read(args, output, error);

        Assert.Equal(new LaunchRequest.Start(new LaunchOptions(dataDir, new WindowSize(width, height))), request);
        Assert.Equal("", output.ToString() + error.ToString());
    }

    [Fact]
    public void The_clock_can_start_at_a_chosen_utc_moment()
    {
        var request = LaunchCommand.Read(["--clock-at", "2027-01-03T23:59:30Z"], TextWriter.Null, TextWriter.Null);

        var options = Assert.IsType<LaunchRequest.Start>(request).Options;
        // DateTimeOffset equality compares the moment and not the offset, so this pins down the
        // instant alone.
        Assert.Equal(new DateTimeOffset(2027, 1, 3, 23, 59, 30, TimeSpan.Zero), options.ClockAt);
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("-h", "--size")]
    [InlineData("--version", ".")]
    public void Help_and_version_print_and_leave_without_error(string arg, string printed)
    {
        var (output, error) = (new StringWriter(), new StringWriter());

        var request = LaunchCommand.Read([arg], output, error);

        Assert.Equal(new LaunchRequest.Leave(0), request);
        // For --version only a dot is looked for, so a new version number does not break the test.
        Assert.Contains(printed, output.ToString(), StringComparison.Ordinal);
        Assert.Equal("", error.ToString());
    }

    /// <summary>
    /// Each size row breaks the rule it names: 640x400 is wide enough but under 480 high,
    /// 20000x10000 has an allowed shape but is too large, 2000x800 is 2.5 against 21:9 (about
    /// 2.33), and 300x800 is 0.375 against 9:21 (about 0.43). 1280x8O0 holds a letter O. An offset
    /// of +01:00 is refused although it names an exact moment, and 30 February is no day at all.
    /// </summary>
    [Theory]
    [InlineData("--size", "1280", "WIDTHxHEIGHT")]
    [InlineData("--size", "1280x800x2", "WIDTHxHEIGHT")]
    [InlineData("--size", "-1280x800", "WIDTHxHEIGHT")]
    [InlineData("--size", "1280x8O0", "WIDTHxHEIGHT")]
    [InlineData("--size", "200x400", "at least 270x480, where its text can still be read")]
    [InlineData("--size", "640x400", "at least 270x480, where its text can still be read")]
    [InlineData("--size", "20000x10000", "at most 16384")]
    [InlineData("--size", "2000x800", "9:21 and 21:9")]
    [InlineData("--size", "300x800", "9:21 and 21:9")]
    [InlineData("--data-dir", " ", "needs a folder")]
    [InlineData("--clock-at", "2027-01-03 23:59:00", "UTC moment")]
    [InlineData("--clock-at", "2027-01-03T23:59:00+01:00", "UTC moment")]
    [InlineData("--clock-at", "2027-02-30T10:00:00Z", "UTC moment")]
    [InlineData("--colour", "red", "--colour")]
    public void Wrong_arguments_are_named_and_fail(string option, string value, string complaint)
    {
        var (output, error) = (new StringWriter(), new StringWriter());

        var request = LaunchCommand.Read([option, value], output, error);

        Assert.IsType<LaunchRequest.Leave>(request);
        // Any code but zero will do; the test leaves the exact one open.
        Assert.NotEqual(0, ((LaunchRequest.Leave)request).ExitCode);
        Assert.Contains(complaint, error.ToString(), StringComparison.Ordinal);
    }
}
