using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>
/// The typeface each character is measured and drawn with: the style's own wherever it has the character, so the
/// game's texts keep the game's typeface; otherwise one of the system's typefaces that has it (a name in another
/// script, a value written in another language), of the same weight where the system has one. A character that no
/// typeface has stays with the style's own.
/// </summary>
public static class FontFallback
{
    // Most text is Latin: whether a face has those characters is kept as a table per face, the rest per character.
    private const int TableEnd = 0x250;

    private static readonly ConcurrentDictionary<SKTypeface, bool[]> _tables = new();
    private static readonly ConcurrentDictionary<(SKTypeface Face, int Character), Font> _choices = new();
    private static readonly ConcurrentDictionary<(SKTypeface Face, string Family), Font> _faces = new();

    /// <summary>The typeface for <paramref name="character"/> in text of <paramref name="font"/>.</summary>
    public static Font For(Font font, int character)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (character < TableEnd)
        {
            var table = _tables.GetOrAdd(font.Typeface, static face =>
            {
                using var glyphs = new SKFont(face);
                return [.. Enumerable.Range(0, TableEnd).Select(c => Has(glyphs, c))];
            });
            if (table[character])
                return font;
        }

        return _choices.GetOrAdd((font.Typeface, character), static (key, font) => Choose(font, key.Character), font);
    }

    /// <summary>
    /// Splits <paramref name="text"/> into runs that each take one typeface, in order; text that the style's typeface
    /// has whole is one run of it.
    /// </summary>
    public static void Split(Font font, string text, List<(string Text, Font Font)> runs)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        var start = 0;
        var current = font;
        for (var at = 0; at < text.Length;)
        {
            var rune = Rune.GetRuneAt(text, at);
            var chosen = For(font, rune.Value);
            if (!ReferenceEquals(chosen, current) && at > start)
            {
                runs.Add((text[start..at], current));
                start = at;
            }

            current = chosen;
            at += rune.Utf16SequenceLength;
        }

        if (text.Length > start)
            runs.Add((start == 0 ? text : text[start..], current));
    }

    // Where the system's font manager cannot find a face by character (the one without a font service asks only for
    // families), its families are searched in turn: plain sans faces first, as the game's own is one, then the others,
    // faces for code and formulas last.
    private static string[] Families() => _families ??= [.. SKFontManager.Default.FontFamilies
        .OrderBy(static family => family.Contains("Mono", StringComparison.OrdinalIgnoreCase) || family.Contains("Math", StringComparison.OrdinalIgnoreCase) ? 2
            : family.Contains("Sans", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
        .ThenBy(static family => family, StringComparer.Ordinal)];

    private static string[]? _families;

    // A control character is never drawn, so whatever face the text is in has it.
    private static bool Has(SKFont glyphs, int character) =>
        (character <= 0xFFFF && char.IsControl((char)character)) || glyphs.ContainsGlyph(character);

    private static bool Has(SKTypeface face, int character)
    {
        using var glyphs = new SKFont(face);
        return Has(glyphs, character);
    }

    private static Font Choose(Font font, int character)
    {
        if (Has(font.Typeface, character))
            return font;
        var style = font.Typeface.FontStyle;
        var system = SKFontManager.Default.MatchCharacter(null, style.Weight, style.Width, style.Slant, null, character);
        if (system is null || !Has(system, character))
            system = Families().Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(face => face is not null && Has(face, character));
        if (system is null)
            return font;
        // One font object per system face and game face, so runs of one fallback share their typeface.
        return _faces.GetOrAdd((font.Typeface, system.FamilyName), static (_, face) => new Font(face, $"{face.FamilyName} (fallback)"), system);
    }
}
