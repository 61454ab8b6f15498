using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>Helpers shared by everything that makes modifiers.</summary>
public static class StatsExtensions
{
    /// <summary>Every modifier kind, in ascending value order.</summary>
    public static IReadOnlyList<StatModType> StatModTypes { get; } = Enum.GetValues<StatModType>();

    public static ReadOnlyStatModifier ToStatModifier(
        this IReadOnlyReactiveProperty<double> value, StatModType type, object? source) => new(value, type, source);
}
