using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>A stat whose base follows a level, such as an item's upgrade price.</summary>
public interface IUpgradeableStat : IUpgradeableStatValue, IDisposable;

/// <summary>A stat whose base value is a function of a level and follows it.</summary>
public sealed class UpgradeableStat : IUpgradeableStat
{
    private readonly ReactiveProperty<double> _baseValue;
    private readonly StatModifierSet _modifiers;
    private readonly IDisposable _level;

    public UpgradeableStat(IReadOnlyReactiveProperty<int> level, Func<int, double> levelToValueFunction)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(levelToValueFunction);
        _baseValue = new ReactiveProperty<double>(levelToValueFunction(level.Value));
        _modifiers = new StatModifierSet(() => _baseValue.Value);
        _level = level.Subscribe(l =>
        {
            _baseValue.Value = levelToValueFunction(l);
            _modifiers.Recompute();
        });
    }

    public IReadOnlyReactiveProperty<double> BaseValue => _baseValue;

    public IReadOnlyReactiveProperty<double> CurrentValue => _modifiers.CurrentValue;

    public void AddModifier(IReadOnlyStatModifier modifier, IDisposer disposer) => _modifiers.Add(modifier, disposer);

    public void Dispose()
    {
        _level.Dispose();
        _modifiers.Dispose();
    }
}
