namespace Pyrelane.Game.GameData.Stats;

/// <summary>The unit text shown behind a stat value.</summary>
public static class StatValueExtensions
{
    public const string SecondsTerm = "SecondsShort";

    /// <summary>Nothing for plain amounts, "/s" for rates, "s" for durations and "%" for percentages, localised.</summary>
    public static string GetSuffix(this StatValueType valueType) => valueType switch
    {
        StatValueType.Default => "",
        StatValueType.Velocity => "/" + Seconds(),
        StatValueType.Duration => Seconds(),
        StatValueType.Percentage => "%",
        _ => throw new ArgumentOutOfRangeException(nameof(valueType), valueType, "No such value type"),
    };

    /// <summary>
    /// <paramref name="number"/> with its unit, a duration joined as the language joins a time's parts: 8s in
    /// English, 8 s in German.
    /// </summary>
    public static string WithUnit(this StatValueType valueType, string number) => valueType == StatValueType.Duration
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Presentation.Localization.Localization.Translate(Shell.Text.TimeFormatter.TimePartTerm) ?? "{0}{1}", number, Seconds())
        : number + valueType.GetSuffix();

    private static string Seconds() => Presentation.Localization.Localization.Translate(SecondsTerm) ?? "s";
}
