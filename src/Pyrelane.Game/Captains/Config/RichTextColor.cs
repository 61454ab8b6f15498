using System.Globalization;
using SkiaSharp;

namespace Pyrelane.Game.Captains.Config;

/// <summary>Wraps text in the rich-text colour tag of a palette colour.</summary>
public static class RichTextColor
{
    public static string Colorize(this string text, SKColor color) =>
        string.Create(CultureInfo.InvariantCulture, $"<color=#{color.Red:X2}{color.Green:X2}{color.Blue:X2}{color.Alpha:X2}>{text}</color>");
}
