using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>A modifier with a fixed value of its own, such as a tutorial's speed-up, which passes.</summary>
public sealed class StatModifier(double initialValue, StatModType type, object? source, bool passing = false) : IReadOnlyStatModifier
{
    private readonly ReactiveProperty<double> _value = new(initialValue);

    public IReadOnlyReactiveProperty<double> CurrentValue => _value;

    public StatModType Type { get; } = type;

    public bool IsPassing { get; } = passing;

    /// <summary>Who contributes this modifier; kept for inspection only.</summary>
    public object? Source { get; } = source;
}
