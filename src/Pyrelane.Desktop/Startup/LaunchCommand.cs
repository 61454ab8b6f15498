/*
 * Turns the command-line arguments into a LaunchRequest that tells the caller to start the game or
 * to leave with an exit code. Read describes every option to System.CommandLine, parses and
 * invokes the root command, and judges the outcome by whether the command's action ran. ParseSize
 * and ParseMoment convert the raw text of their options during parsing and report bad input as
 * parse errors, which keep the action from running. Each call builds its options anew, so nothing
 * is shared between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pyrelane.Desktop.Platform;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// The program's command line: <c>--data-dir</c>, <c>--size WxH</c>, <c>--help</c>, <c>--version</c>, and for developers
/// <c>--proving-ground</c>, <c>--log-buttons</c>, <c>--log-play</c>, <c>--clock-at</c> and <c>--profile-start</c>.
/// </summary>
public static class LaunchCommand
{
    /// <summary>The largest window side accepted, well past any screen in use.</summary>
    public const int LargestSide = 16384;

    /// <summary>Reads <paramref name="args"/>; help, the version and errors are written to the given writers.</summary>
    public static LaunchRequest Read(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep savegames, settings and the log in this folder instead of the user's data folder.",
            HelpName = "folder",
        };
        // Catches a value that is present but blank, such as an empty quoted string, so it ends as
        // a usage error and not as a folder path.
        dataDir.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
                result.AddError("--data-dir needs a folder.");
        });
        // When the option is absent the parser is not called and the value stays null, which
        // LaunchOptions takes as fitting the default size to the screen.
        var size = new Option<WindowSize?>("--size")
        {
            Description = $"Open the window at this size in window units, for example {WindowSize.Default}; "
                + "by default that size, grown for the screen's scale.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };

        var provingGround = new Option<bool>("--proving-ground")
        {
            Description = "Show the renderer's proving ground (a figure walking round a wall, one kit button) instead of the game.",
        };
        var logButtons = new Option<bool>("--log-buttons")
        {
            Description = "Write where every shown button and the lesson's arrow are to the log, for scripts that click through the window.",
        };
        var logPlay = new Option<bool>("--log-play")
        {
            Description = "Write each call's states, each vehicle's trips and the cash to the log, for scripts that watch the window.",
        };

        var clockAt = new Option<DateTimeOffset?>("--clock-at")
        {
            Description = "Start the game's clock at this UTC moment, for example 2027-01-03T23:59:00Z, and let it run on from there, "
                + "for scripts that play what a date brings.",
            HelpName = "time",
            CustomParser = ParseMoment,
        };

        var profileStart = new Option<bool>("--profile-start")
        {
            Description = "Time every installer, constructor and start-up call of the game's scopes and write the largest to the log "
                + "once the city is ready, for developers making the start faster.",
        };

        // An option is recognised only if it is listed here; help and version come with
        // RootCommand itself.
        var root = new RootCommand("Pyrelane, an idle game about running fire stations.")
        {
            dataDir, size, provingGround, logButtons, logPlay, clockAt, profileStart,
        };
        LaunchOptions? started = null;
        // The arguments go by position and several neighbours are bool, so a swapped pair would
        // still compile; keep this order in step with LaunchOptions.
        root.SetAction(result => started = new LaunchOptions(
            result.GetValue(dataDir), result.GetValue(size), result.GetValue(provingGround), result.GetValue(logButtons),
            result.GetValue(logPlay), result.GetValue(clockAt), result.GetValue(profileStart)));

        // Invoke runs the action before it returns, so started is settled by the next line. Help,
        // the version or a parse error runs another action and leaves it null; only then does the
        // exit code matter.
        var exitCode = root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error });
        return started is not null ? new LaunchRequest.Start(started) : new LaunchRequest.Leave(exitCode);
    }

    private static DateTimeOffset? ParseMoment(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // The quoted Z is matched as a plain letter and carries no offset, so AssumeUniversal is
        // what makes the time UTC. The second format takes up to seven decimals: 23:59:00.5Z
        // passes, while 23:59:00+01:00 is refused.
        if (text.EndsWith('Z')
            && DateTimeOffset.TryParseExact(text, ["yyyy-MM-dd'T'HH:mm:ss'Z'", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'"], CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var moment))
            return moment;
        result.AddError($"--clock-at wants a UTC moment such as 2027-01-03T23:59:00Z, not '{text}'.");
        return null;
    }

    private static WindowSize? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits alone, so signs, spaces and numbers too large for an int
        // fail here, as does 800x600x2 with its three parts.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            result.AddError($"--size wants WIDTHxHEIGHT in whole units, such as {WindowSize.Default}, not '{text}'.");
            return null;
        }

        var wanted = new WindowSize(width, height);
        var smallest = WindowSize.Smallest;
        // The first broken rule is the one reported. A side of 16384 passes the upper bound and
        // 16385 does not.
        if (width < smallest.Width || height < smallest.Height)
            result.AddError($"--size {wanted}: the window must be at least {smallest}, where its text can still be read.");
        else if (width > LargestSide || height > LargestSide)
            result.AddError($"--size {wanted}: each side must be at most {LargestSide}.");
        else if (!AspectLimits.Allows(wanted))
            result.AddError($"--size {wanted}: the window's shape must lie between 9:21 and 21:9.");
        // Returned even after an error, since the error already stops the action from reading it.
        return wanted;
    }
}
