using System.Text.RegularExpressions;
using Pyrelane.Desktop.Startup;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Desktop.Hosting;

/// <summary>The game's console lines in the log file; its errors also on the terminal, without the console's colours.</summary>
public sealed partial class LogFileConsole(LogFile file, TextWriter errors) : ILogConsole
{
    // Neither the file nor the terminal's error lines show colours, so the logger leaves its lines plain; what remains to
    // strip are the tags a message carries itself.
    public bool ShowsColors => false;

    public void Log(string text) => file.Log(Plain(text));

    public void Warning(string text) => file.Warning(Plain(text), null);

    public void Error(string text)
    {
        var plain = Plain(text);
        file.Error(plain, null);
        errors.WriteLine(plain);
    }

    private static string Plain(string text) => ColourTags().Replace(text, string.Empty);

    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex ColourTags();
}
