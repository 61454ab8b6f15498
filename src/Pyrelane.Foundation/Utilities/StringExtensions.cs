using System.Globalization;

namespace Pyrelane.Foundation.Utilities;

/// <summary>Rich-text markup for the text renderer and a few small text checks and conversions.</summary>
public static class StringExtensions
{
    /// <summary>Wraps the text in a colour tag; the colour is written as #RRGGBBAA.</summary>
    public static string Colorize(this string? stringToColorize, Rgba color) =>
        $"<color=#{color.ToHex()}>{stringToColorize}</color>";

    /// <summary>Wraps the text in a colour tag; <paramref name="hexColor"/> is inserted as given, # included.</summary>
    public static string Colorize(this string? stringToColorize, string? hexColor) =>
        $"<color={hexColor}>{stringToColorize}</color>";

    /// <summary>The opening colour tag; the # is added here.</summary>
    public static string GetColorTagOpen(string? hexColor) => $"<color=#{hexColor}>";

    public static string GetColorTagClose() => "</color>";

    public static string NonBreaking(this string? nonBreakingString) => $"<nobr>{nonBreakingString}</nobr>";

    public static string Resize(this string? resizedString, float size) => $"<size={Number(size)}>{resizedString}</size>";

    public static string AddResize(this string? resizedString, float size) =>
        $"<size=+{Number(size)}>{resizedString}</size>";

    public static string ResizeProportional(this string? resizedString, int percentage) =>
        $"<size={Number(percentage)}%>{resizedString}</size>";

    public static string VerticalOffset(this string? originalString, float verticalOffset) =>
        $"<voffset={Number(verticalOffset)}>{originalString}</voffset>";

    /// <summary>The text enlarged by <paramref name="size"/> and moved down by half of it, so it stays on the line.</summary>
    public static string AddResizeWithOffset(this string? target, float size) =>
        target.AddResize(size).VerticalOffset(size * -0.5f);

    /// <summary>Parses any of the standard GUID text forms; never throws.</summary>
    public static bool TryParseGuid(this string? input, out Guid guid) => Guid.TryParse(input, out guid);

    /// <summary>True when the text is an absolute URI: a scheme, a colon and what follows it.</summary>
    public static bool IsUrl(this string? url)
    {
        // On Unix the URI parser takes "/a/b" for an absolute file URI; a link must name its scheme itself.
        var colon = url?.IndexOf(':') ?? -1;
        return colon > 0 && Uri.CheckSchemeName(url![..colon]) && Uri.TryCreate(url, UriKind.Absolute, out _);
    }

    public static string? FirstCharToLower(this string? input) =>
        string.IsNullOrEmpty(input) || !char.IsUpper(input[0]) ? input : char.ToLowerInvariant(input[0]) + input[1..];

    public static string? FirstCharToUpper(this string? input) =>
        string.IsNullOrEmpty(input) || !char.IsLower(input[0]) ? input : char.ToUpperInvariant(input[0]) + input[1..];

    // The renderer parses tag numbers with a dot, whatever the player's language.
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
