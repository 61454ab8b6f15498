using Pyrelane.Foundation.Reactive;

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

/// <summary>One contribution to a stat; its value may change at any time and every stat holding it follows.</summary>
public interface IReadOnlyStatModifier
{
    IReadOnlyReactiveProperty<double> CurrentValue { get; }

    StatModType Type { get; }
}

/// <summary>A modifier with a fixed value of its own, such as a tutorial's speed-up.</summary>
public sealed class StatModifier(double initialValue, StatModType type, object? source) : IReadOnlyStatModifier
{
    private readonly ReactiveProperty<double> _value = new(initialValue);

    public IReadOnlyReactiveProperty<double> CurrentValue => _value;

    public StatModType Type { get; } = type;

    /// <summary>Who contributes this modifier; kept for inspection only.</summary>
    public object? Source { get; } = source;
}

/// <summary>A modifier over a value owned by its contributor, such as an item's boost at its current level.</summary>
public sealed class ReadOnlyStatModifier(IReadOnlyReactiveProperty<double> value, StatModType type, object? source)
    : IReadOnlyStatModifier
{
    public IReadOnlyReactiveProperty<double> CurrentValue { get; } = value ?? throw new ArgumentNullException(nameof(value));

    public StatModType Type { get; } = type;

    /// <summary>Who contributes this modifier; kept for inspection only.</summary>
    public object? Source { get; } = source;
}

/// <summary>Helpers shared by everything that makes modifiers.</summary>
public static class StatsExtensions
{
    /// <summary>Every modifier kind, in ascending value order.</summary>
    public static IReadOnlyList<StatModType> StatModTypes { get; } = Enum.GetValues<StatModType>();

    public static ReadOnlyStatModifier ToStatModifier(
        this IReadOnlyReactiveProperty<double> value, StatModType type, object? source) => new(value, type, source);
}
