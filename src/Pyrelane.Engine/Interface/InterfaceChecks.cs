using System.Text.RegularExpressions;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Engine.Interface;

/// <summary>Finds what a player must never see: texts that are untranslated keys or do not fit their boxes.</summary>
public static partial class InterfaceChecks
{
    /// <summary>One line per shown text that is a raw key or overflows, naming the text and where it is.</summary>
    public static IReadOnlyList<string> Problems(InterfaceRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var problems = new List<string>();
        foreach (var label in root.ShownElements().OfType<Label>())
        {
            var text = label.PlainText.Trim();
            if (text.Length == 0 || label.Alpha <= 0)
                continue;
            if (LooksLikeTermKey(text))
                problems.Add($"'{text}' at {PathOf(label)} is a raw text key");
            if (label.TextLayout.Overflows)
                problems.Add($"'{text}' at {PathOf(label)} overflows its box of {label.ActualSize.X:0} x {label.ActualSize.Y:0}");
        }

        return problems;
    }

    /// <summary>
    /// True for text shaped like a lookup key rather than words: dotted, slashed or underscored names such as
    /// Shop/Title or HUD_CASH, and run-together capitalised words such as QuitTitle.
    /// </summary>
    public static bool LooksLikeTermKey(string text) =>
        !string.IsNullOrWhiteSpace(text) && (Separated().IsMatch(text) || Compound().IsMatch(text));

    private static string PathOf(Element element)
    {
        var names = new List<string>();
        for (var e = element; e is not null; e = e.Parent)
            names.Add(e.ToString());
        names.Reverse();
        return string.Join('/', names);
    }

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]*([._/][A-Za-z][A-Za-z0-9]*)+$")]
    private static partial Regex Separated();

    [GeneratedRegex("^([A-Z][a-z0-9]+){2,}$")]
    private static partial Regex Compound();
}
