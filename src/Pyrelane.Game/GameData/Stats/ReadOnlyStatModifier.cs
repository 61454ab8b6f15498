using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>One contribution to a stat; its value may change at any time and every stat holding it follows.</summary>
public interface IReadOnlyStatModifier
{
    IReadOnlyReactiveProperty<double> CurrentValue { get; }

    StatModType Type { get; }

    /// <summary>
    /// A passing modifier lasts only a short while (the first lesson's speed-up): panels leave it out, so they show
    /// the values a player will live with.
    /// </summary>
    bool IsPassing { get; }
}

/// <summary>A modifier over a value owned by its contributor, such as an item's boost at its current level.</summary>
public sealed class ReadOnlyStatModifier(IReadOnlyReactiveProperty<double> value, StatModType type, object? source)
    : IReadOnlyStatModifier
{
    public IReadOnlyReactiveProperty<double> CurrentValue { get; } = value ?? throw new ArgumentNullException(nameof(value));

    public StatModType Type { get; } = type;

    public bool IsPassing => false;

    /// <summary>Who contributes this modifier; kept for inspection only.</summary>
    public object? Source { get; } = source;
}
