/*
 * Contrasts the extension methods of the two logging layers by calling them on recording loggers.
 * The front-end ones format the message before the logger's single Log method sees it and turn a
 * StackTrace into text; the package ones hand over template and values unformatted, leaving that
 * to the logger.
 */
using System.Diagnostics;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Logging.Backend;
using FrontLevel = Pyrelane.Foundation.Logging.LogLevel;
using PackageLevel = Pyrelane.Foundation.Logging.Backend.LogLevel;

namespace Pyrelane.Foundation.Tests.Logging;

public sealed class LoggerExtensionsTests
{
    [Fact]
    public void The_front_end_formats_and_passes_level_exception_and_stack()
    {
        var logger = new RecordingFrontEnd();
        var e = new InvalidOperationException();
        var stack = new StackTrace();

        logger.Error(e, "{0}+{1}", 1, 2.5);
        logger.Critical(stack, "at {0}", "start");
        logger.Trace("t");

        List<(FrontLevel, string, Exception?, string?)> expected =
        [
            (FrontLevel.Error, "1+2.5", e, null),
            (FrontLevel.Critical, "at start", null, stack.ToString()),
        ];
        // Trace calls leave a line only where Compiled.WithDebugLines is true, so the expected
        // list has three entries there and two elsewhere.
        if (Compiled.WithDebugLines)
            expected.Add((FrontLevel.Trace, "t", null, null));
        Assert.Equal(expected, logger.Lines);
    }

    [Fact]
    public void The_package_extensions_leave_formatting_to_the_logger()
    {
        var logger = new RecordingPackage();

        logger.Error("{0} cats", 3);
        logger.Critical(new InvalidOperationException(), "plain");

        Assert.Equal(PackageLevel.Error, logger.Lines[0].Level);
        Assert.Equal("{0} cats", logger.Lines[0].Message);
        // The argument 3 travels beside the untouched template, so the logger can still fill it
        // in.
        Assert.Equal([3], logger.Lines[0].Values!);
        Assert.Equal(PackageLevel.Critical, logger.Lines[1].Level);
        Assert.IsType<InvalidOperationException>(logger.Lines[1].E);
    }

    private sealed class RecordingFrontEnd : IMVPLogger
    {
        public List<(FrontLevel, string, Exception?, string?)> Lines { get; } = [];

        public void Log(FrontLevel level, string message, Exception? e, string? stackTrace) =>
            Lines.Add((level, message, e, stackTrace));
    }

    private sealed class RecordingPackage : ILogger
    {
        public List<(PackageLevel Level, string Message, Exception? E, IReadOnlyList<object?>? Values)> Lines { get; } = [];

        /// <summary>
        /// stackTrace is not recorded, so tests using this logger cannot check it.
        /// </summary>
        public void Log(PackageLevel level, string message, Exception? e, IReadOnlyList<object?>? values, string? stackTrace) =>
            Lines.Add((level, message, e, values));
    }
}
