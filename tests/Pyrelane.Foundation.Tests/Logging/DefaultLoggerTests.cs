/*
 * Exercises the path of a log line: the front end formats it, DefaultLogger picks the channel by
 * level, and the recording console and sinks keep what arrives. Calls through _logger cross both
 * layers, while calls on _package enter at the second one with its own levels and an unformatted
 * message plus values. Colour tags and exception JSON belong to the console text; sinks receive
 * the plain message and the exception object.
 */
using System.Text.Json;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Logging.Backend;
using FrontLevel = Pyrelane.Foundation.Logging.LogLevel;
using PackageColorizer = Pyrelane.Foundation.Logging.Backend.LogColorizer;
using PackageLevel = Pyrelane.Foundation.Logging.Backend.LogLevel;

namespace Pyrelane.Foundation.Tests.Logging;

public sealed class DefaultLoggerTests
{
    private readonly RecordingConsole _console = new();
    private readonly RecordingSink _first = new();
    private readonly RecordingSink _second = new();
    private readonly DefaultLogger _package;
    private readonly IMVPLogger _logger;

    /// <summary>
    /// xUnit builds a new instance for each test, so the recorders start empty and can be compared
    /// whole.
    /// </summary>
    public DefaultLoggerTests()
    {
        _package = new DefaultLogger([_first, _second], _console);
        _logger = new Logger(_package);
    }

    [Fact]
    public void An_error_is_formatted_once_and_reaches_the_console_and_every_sink()
    {
        _logger.Error("Cash is {0}", 5);
        // Without values the text is not treated as a format string; otherwise the unclosed {0
        // would raise a FormatException.
        _logger.Error("Left as {it} is {0");

        Assert.Equal([("error", "Cash is 5"), ("error", "Left as {it} is {0")], _console.Lines);
        foreach (var sink in new[] { _first, _second })
            Assert.Equal([("error", "Cash is 5", null), ("error", "Left as {it} is {0", null)], sink.Calls);
    }

    [Fact]
    public void A_console_that_shows_no_colours_gets_its_lines_plain()
    {
        var plain = new RecordingConsole { ShowsColors = false };
        var logger = new Logger(new DefaultLogger([_first], plain, writeDebugLevels: true));

        logger.Info("Savegame written: true");
        logger.Error("Fatal Cloud error");

        // Savegame and true would be tagged on a colour console, so their plain form shows that
        // ShowsColors turns tagging off.
        Assert.Equal([("log", "Savegame written: true"), ("error", "Fatal Cloud error")], plain.Lines);
    }

    [Fact]
    public void Keywords_are_coloured_in_any_case_but_only_as_whole_words()
    {
        _logger.Error("SAVEGAME written: True, untrue Timer");

        Assert.Equal(
            "<color=#dbe203>SAVEGAME</color> written: <color=#26ca07>True</color>, untrue Timer",
            _console.Lines.Single().Text);
        // The sink gets the text untagged: colouring happens on the console's copy alone.
        Assert.Equal("SAVEGAME written: True, untrue Timer", _first.Calls.Single().Message);
    }

    [Fact]
    public void The_third_party_keyword_binds_its_boundaries_to_the_outer_names_only()
    {
        // Push is tagged although letters touch it on both sides, and Attribution although z
        // follows it; the whole-word rule of the test above does not hold for these names.
        Assert.Equal(
            "x<color=#841fe5>Push</color>y <color=#841fe5>Attribution</color>z",
            PackageColorizer.Colorize("xPushy Attributionz"));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void Only_lines_up_to_the_limit_are_coloured(int length, bool coloured)
    {
        // The four letters of true plus the dots give exactly the wanted length, and a dot still
        // ends the word, so only the length decides: 1000 is tagged, 1001 is not.
        var text = "true" + new string('.', length - 4);

        _logger.Error(text);

        Assert.Equal(coloured, _console.Lines.Single().Text.StartsWith("<color=", StringComparison.Ordinal));
    }

    [Fact]
    public void A_critical_line_is_an_error_with_a_prefix_then_a_critical_entry_without_it()
    {
        _logger.Critical("Savegame lost");

        Assert.Equal(
            "[<color=#fa2e39>FATAL</color>] <color=#dbe203>Savegame</color> lost",
            _console.Lines.Single().Text);
        // One Critical call becomes two sink entries but a single console line, so a sink that
        // writes both would repeat the message.
        Assert.Equal([("error", "[FATAL] Savegame lost", null), ("critical", "Savegame lost", null)], _first.Calls);
    }

    [Fact]
    public void An_exception_follows_the_message_on_the_console_as_indented_json_and_reaches_sinks_as_an_object()
    {
        // Tags could land in the text compared and parsed below, so colouring is off.
        _package.SetUseColorize(false);
        var inner = new InvalidOperationException("inner <one>");
        var e = new AggregateException("outer", inner, new ArgumentException("second"));
        e.Data["city"] = 3;

        _logger.Error(e, "Load failed");

        var text = _console.Lines.Single().Text;
        // A limit of two parts cuts at the first line break only, which keeps the multi-line JSON
        // whole for the parser.
        var lines = text.Split(Environment.NewLine, 2);
        Assert.Equal("Load failed", lines[0]);
        Assert.Contains("\n  \"ClassName\"", text, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(lines[1]);
        Assert.Equal("System.AggregateException", json.RootElement.GetProperty("ClassName").GetString());
        // The integer 3 comes back as a string; GetString would throw on a JSON number.
        Assert.Equal("3", json.RootElement.GetProperty("Data").GetProperty("city").GetString());
        var inners = json.RootElement.GetProperty("InnerExceptions");
        Assert.Equal("inner <one>", inners[0].GetProperty("Message").GetString());
        Assert.Equal("second", inners[1].GetProperty("Message").GetString());
        Assert.Equal([("error", "Load failed", (Exception?)e)], _first.Calls);
    }

    [Fact]
    public void A_thrown_exception_with_its_stack_and_inner_cause_serialises()
    {
        Exception caught;
        try
        {
            // An exception has a stack trace only once thrown, so both are really thrown here, and
            // the trace names this method.
            try
            {
                throw new InvalidOperationException("cause");
            }
            catch (Exception cause)
            {
                throw new IOException("disk", cause);
            }
        }
        catch (Exception e)
        {
            caught = e;
        }

        using var json = JsonDocument.Parse(ExceptionJson.Serialize(caught));

        Assert.Contains(nameof(A_thrown_exception_with_its_stack_and_inner_cause_serialises),
            json.RootElement.GetProperty("StackTrace").GetString(), StringComparison.Ordinal);
        Assert.Equal("cause", json.RootElement.GetProperty("InnerException").GetProperty("Message").GetString());
    }

    [Fact]
    public void Trace_reaches_only_the_sinks_debug_is_dropped_and_information_and_warnings_are_kept()
    {
        _package.Log(PackageLevel.Trace, "frame {0}", null, [7], null);
        // _package was built without writeDebugLevels, so Debug is dropped here, as None is.
        foreach (var level in new[] { PackageLevel.Debug, PackageLevel.None })
            _package.Log(level, "dropped", null, null, null);
        _package.Log(PackageLevel.Information, "loaded", null, null, null);
        _package.Log(PackageLevel.Warning, "careful", null, null, null);

        Assert.Equal([("log", "loaded"), ("warning", "careful")], _console.Lines);
        Assert.Equal([("trace", "frame 7", null), ("log", "loaded", null), ("warning", "careful", null)], _first.Calls);
        Assert.Equal(_first.Calls, _second.Calls);
    }

    [Fact]
    public void A_verbose_logger_also_sends_debug_lines_to_the_plain_channel()
    {
        var logger = new DefaultLogger([_first], _console, writeDebugLevels: true);

        logger.Log(PackageLevel.Debug, "hello", null, null, null);

        Assert.Equal([("log", "hello")], _console.Lines);
        Assert.Equal([("log", "hello", null)], _first.Calls);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(6)]
    public void Front_end_levels_outside_the_range_write_nothing(int level)
    {
        // The cast lets any integer through as a level; the front end ignores these silently,
        // whereas the package throws for an unknown one.
        _logger.Log((FrontLevel)level, "nothing", null, null);

        Assert.Empty(_console.Lines);
        Assert.Empty(_first.Calls);
    }

    [Fact]
    public void An_unknown_level_reaching_the_package_is_an_argument_error()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => _package.Log((PackageLevel)9, "x", null, null, null));
        Assert.Equal("level", e.ParamName);
    }

    [Fact]
    public void A_message_whose_placeholders_do_not_fit_is_not_written()
    {
        // Index 1 needs two values and there is one. Formatting fails before the first write, in
        // the front end and in the package alike, so nothing is half logged.
        Assert.Throws<FormatException>(() => _logger.Error("{1}", 5));
        Assert.Throws<FormatException>(() => _package.Log(PackageLevel.Error, "{1}", null, [5], null));

        Assert.Empty(_console.Lines);
        Assert.Empty(_first.Calls);
    }

    [Fact]
    public void A_failing_sink_stops_the_line_and_reaches_the_caller()
    {
        // Sinks run in list order and the exception is not caught between them, so _second, placed
        // after the failing one, gets nothing.
        var logger = new DefaultLogger([new ThrowingSink(), _second], _console);

        Assert.Throws<InvalidOperationException>(() => logger.Log(PackageLevel.Error, "x", null, null, null));
        Assert.Empty(_second.Calls);
    }

    private sealed class ThrowingSink : ILogProvider
    {
        public void Trace(string message) => throw new InvalidOperationException();

        public void Log(string message) => throw new InvalidOperationException();

        public void Warning(string message, Exception? e) => throw new InvalidOperationException();

        public void Error(string message, Exception? e) => throw new InvalidOperationException();

        public void Critical(string message, Exception? e) => throw new InvalidOperationException();
    }
}
