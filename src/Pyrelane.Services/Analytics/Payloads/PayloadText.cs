using System.Globalization;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>Text forms shared by the game's payloads.</summary>
public static class PayloadText
{
    /// <summary>[-][d.]hh:mm:ss[.fffffff]: days and fraction only when not zero.</summary>
    public static string Span(TimeSpan span) => span.ToString("c", CultureInfo.InvariantCulture);

    public static string Integer(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The general numeric format of the player's culture, as the reports have always been written.</summary>
    public static string Amount(double value) => value.ToString(CultureInfo.CurrentCulture);

    public static string Flag(bool value) => value ? "True" : "False";
}
