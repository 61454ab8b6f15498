using System.Text.RegularExpressions;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Foundation.Logging.Backend;

/// <summary>Colours the keywords of a console line so that subsystems and outcomes stand out.</summary>
public static class LogColorizer
{
    /// <summary>Longer lines are left plain: one search per keyword over a long exception dump costs too much.</summary>
    public const int K_maxColorizeLogLength = 1000;

    public static readonly Rgba ConsoleBlue = new(0f, 191f / 255f, 1f, 1f);
    public static readonly Rgba ConsoleMagenta = new(1f, 0f, 1f, 1f);
    public static readonly Rgba ConsoleGreen = new(0f, 0.6f, 0f, 1f);
    public static readonly Rgba ConsoleOrange = new(0.9f, 0.4f, 0f, 1f);
    public static readonly Rgba ConsoleDarkOrange = new(0.5f, 0.4f, 0f, 1f);

    /// <summary>Keyword expressions and their colours, applied in this order.</summary>
    public static IReadOnlyList<KeyValuePair<Regex, string>> KeywordColors { get; } = BuildKeywordColors();

    /// <summary>The text with every keyword wrapped in its colour tag; unchanged when longer than the limit.</summary>
    public static string Colorize(string text) =>
        text.Length > K_maxColorizeLogLength ? text : ColorizeKeywords(text, (match, color) => match.Colorize(color));

    internal static string ColorizeKeywords(string text, Func<string, string, string> wrap)
    {
        foreach (var (expression, color) in KeywordColors)
        {
            var matches = expression.Matches(text);
            // From the last match backwards, so the positions of the earlier ones stay valid.
            for (var i = matches.Count - 1; i >= 0; i--)
            {
                var match = matches[i];
                text = string.Concat(text.AsSpan(0, match.Index), wrap(match.Value, color), text.AsSpan(match.Index + match.Length));
            }
        }

        return text;
    }

    private static KeyValuePair<Regex, string>[] BuildKeywordColors()
    {
        (string Keyword, string Color)[] table =
        [
            ("true", "#26ca07"),
            ("false", "#ca1407"),
            ("DataPlatform", "#e17a14"),
            ("Ads", "#14e1e1"),
            ("IAP", "#da25a4"),
            ("Savegame", "#dbe203"),
            ("Time", "#3fab5b"),
            ("Cloud", "#2a89f8"),
            ("Friend", "#e2c16f"),
            // Deliberately ungrouped: the boundaries bind to the start of the first name and the end of the last.
            ("Attribution|Push|Support", "#841fe5"),
            ("Fatal", "#fa2e39"),
        ];
        return
        [
            .. table.Select(row => new KeyValuePair<Regex, string>(
                new Regex($@"\b{row.Keyword}\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Compiled),
                row.Color)),
        ];
    }
}
