using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Desktop.Startup;

/// <summary>A console that shows only the error channel: the log file has the rest, the terminal stays quiet.</summary>
internal sealed class ErrorsOnlyConsole(TextWriter output) : ILogConsole
{
    private readonly TextWriterLogConsole _console = new(output, useTerminalColors: false);

    public bool ShowsColors => false;

    public void Log(string text)
    {
    }

    public void Warning(string text)
    {
    }

    public void Error(string text) => _console.Error(text);
}
