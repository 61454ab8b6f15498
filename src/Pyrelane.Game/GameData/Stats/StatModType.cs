namespace Pyrelane.Game.GameData.Stats;

/// <summary>
/// How a modifier acts on a stat. Percent kinds make a value larger; efficiency kinds make it smaller the way a faster
/// worker shortens a duration: an <see cref="EfficiencyAdd"/> of 1 halves it.
/// </summary>
public enum StatModType
{
    /// <summary>Summed and added to the base value.</summary>
    Flat = 0,

    /// <summary>Summed; the value is multiplied by (1 + sum).</summary>
    PercentAdd = 1,

    /// <summary>The value is multiplied by the product of (1 + value).</summary>
    PercentMultiply = 2,

    /// <summary>Summed; the value is divided by (1 + sum).</summary>
    EfficiencyAdd = 3,

    /// <summary>The value is divided by the product of (1 + value).</summary>
    EfficiencyMultiply = 4,
}
