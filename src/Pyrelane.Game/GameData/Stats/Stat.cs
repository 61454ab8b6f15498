using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>A value with a fixed base that modifiers raise or lower; whoever creates it disposes it.</summary>
public interface IStat : IStatValue, IDisposable
{
    /// <summary>Puts <paramref name="modifier"/> on the stat until <paramref name="disposer"/> ends.</summary>
    void AddModifier(IReadOnlyStatModifier modifier, IDisposer disposer);

    /// <summary>The value without the passing modifiers (a lesson's speed-up): the one a player will live with.</summary>
    IReadOnlyReactiveProperty<double> LastingValue { get; }

    /// <summary>The lasting value the stat would have with one more modifier; the stat does not change.</summary>
    double ApplyVirtual(double modifierValue, StatModType modifierType);
}

/// <summary>A stat with a fixed base value.</summary>
public sealed class Stat : IStat
{
    private readonly StatModifierSet _modifiers;

    public Stat(double baseValue)
    {
        BaseValue = baseValue;
        _modifiers = new StatModifierSet(() => BaseValue);
    }

    public double BaseValue { get; }

    public IReadOnlyReactiveProperty<double> CurrentValue => _modifiers.CurrentValue;

    public IReadOnlyReactiveProperty<double> LastingValue => _modifiers.LastingValue;

    public void AddModifier(IReadOnlyStatModifier modifier, IDisposer disposer) => _modifiers.Add(modifier, disposer);

    public double ApplyVirtual(double modifierValue, StatModType modifierType) =>
        _modifiers.ApplyVirtual(BaseValue, modifierValue, modifierType);

    /// <summary>The combined value of one kind: a sum for the additive kinds, a product for the multiplying ones.</summary>
    public IReadOnlyReactiveProperty<double> GetCombinedValue(StatModType type) => _modifiers.Combined(type);

    public void Dispose() => _modifiers.Dispose();
}
