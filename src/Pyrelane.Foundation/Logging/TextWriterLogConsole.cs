using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Pyrelane.Foundation.Logging.Backend;

namespace Pyrelane.Foundation.Logging;

/// <summary>
/// A log console on a text stream, such as a terminal. Colour tags become terminal colours when
/// <paramref name="useTerminalColors"/> is set and are stripped otherwise, so a redirected stream stays plain text.
/// </summary>
public sealed partial class TextWriterLogConsole(TextWriter output, bool useTerminalColors) : ILogConsole
{
    private const string K_reset = "\e[0m";

    public bool ShowsColors => useTerminalColors;

    public void Log(string text) => Write(text, null);

    public void Warning(string text) => Write(text, "\e[33m");

    public void Error(string text) => Write(text, "\e[31m");

    /// <summary>The text as a terminal shows it: each colour tag as a colour sequence, the channel colour around it.</summary>
    public string Render(string text, string? channelColor)
    {
        if (!useTerminalColors)
            return ColorTag().Replace(text, "");

        var builder = new StringBuilder();
        var open = new Stack<string>();
        var baseColor = channelColor ?? K_reset;
        builder.Append(channelColor);
        var last = 0;
        foreach (Match tag in ColorTag().Matches(text))
        {
            builder.Append(text, last, tag.Index - last);
            last = tag.Index + tag.Length;
            if (tag.Groups[1].Success)
            {
                var rgb = int.Parse(tag.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var sequence = $"\e[38;2;{(rgb >> 16) & 0xFF};{(rgb >> 8) & 0xFF};{rgb & 0xFF}m";
                open.Push(sequence);
                builder.Append(sequence);
            }
            else if (open.Count > 0)
            {
                // Closing a nested colour goes back to the one around it.
                open.Pop();
                builder.Append(open.Count > 0 ? open.Peek() : baseColor);
            }
        }

        builder.Append(text, last, text.Length - last);
        if (channelColor is not null || open.Count > 0)
            builder.Append(K_reset);
        return builder.ToString();
    }

    private void Write(string text, string? channelColor)
    {
        output.WriteLine(Render(text, channelColor));
        output.Flush();
    }

    [GeneratedRegex("<color=#([0-9a-fA-F]{6})(?:[0-9a-fA-F]{2})?>|</color>")]
    private static partial Regex ColorTag();
}
