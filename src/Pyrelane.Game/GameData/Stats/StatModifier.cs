using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>A modifier with a fixed value of its own, such as a tutorial's speed-up.</summary>
public sealed class StatModifier(double initialValue, StatModType type, object? source) : IReadOnlyStatModifier
{
    private readonly ReactiveProperty<double> _value = new(initialValue);

    public IReadOnlyReactiveProperty<double> CurrentValue => _value;

    public StatModType Type { get; } = type;

    /// <summary>Who contributes this modifier; kept for inspection only.</summary>
    public object? Source { get; } = source;
}
