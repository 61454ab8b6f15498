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

    private static string Seconds() => Presentation.Localization.Localization.Translate(SecondsTerm) ?? "s";
}
