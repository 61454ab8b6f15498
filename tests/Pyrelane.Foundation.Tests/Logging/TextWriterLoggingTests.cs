/*
 * Covers the two text outputs: colour tags become terminal escapes or vanish, and the file sink
 * writes stamped lines to a writer.
 */
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Tests.Logging;

public sealed class TextWriterLoggingTests
{
    [Fact]
    public void A_terminal_shows_colour_tags_as_colours_and_a_redirected_stream_strips_them()
    {
        const string text = "a <color=#FF0000FF>b <color=#00ff00>c</color> d</color> e";

        // Closing a tag restores the enclosing colour: after c comes red again, then the base 31.
        // The last FF of the eight-digit colour is dropped.
        Assert.Equal(
            "\e[31ma \e[38;2;255;0;0mb \e[38;2;0;255;0mc\e[38;2;255;0;0m d\e[31m e\e[0m",
            new TextWriterLogConsole(TextWriter.Null, true).Render(text, "\e[31m"));
        Assert.Equal("a b c d e", new TextWriterLogConsole(TextWriter.Null, false).Render(text, "\e[31m"));
    }

    [Fact]
    public void The_file_sink_writes_timed_lines_with_the_exception_indented_and_skips_the_repeated_critical()
    {
        var writer = new StringWriter { NewLine = "\n" };
        // A fixed clock at 05:06 with offset +2 shows as 03:06 UTC.
        var sink = new TextWriterLogProvider(writer, () => new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.FromHours(2)));

        sink.Trace("tick");
        sink.Error("[FATAL] broke", new InvalidOperationException("why"));
        sink.Critical("broke", new InvalidOperationException("why"));

        Assert.Equal(
            "2026-03-04T03:06:07.089Z TRACE tick\n2026-03-04T03:06:07.089Z ERROR [FATAL] broke\n"
            + "    System.InvalidOperationException: why\n",
            writer.ToString());
    }
}
