/*
 * Holds the arithmetic behind a stat: modifiers are grouped by kind, each group is folded into one
 * number, and those numbers are applied to the base. Add subscribes to a modifier, and each value
 * it delivers runs the typed Recompute, which refolds that kind and then calls the parameterless
 * one to publish the current and lasting results. Removal through the caller's disposer takes the
 * same path. Combined totals are kept twice, with and without passing modifiers, and disposal
 * turns later changes into no-ops.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>
/// The modifiers of one stat by kind, their combined values and the final value. Everything is recomputed inside the
/// change that causes it, so a reader never sees a stale value.
/// </summary>
internal sealed class StatModifierSet : IDisposable
{
    private readonly Func<double> _baseValue;
    /// <summary>
    /// Indexed by the numeric value of StatModType, like the two arrays below, so the enum values
    /// must stay contiguous from 0.
    /// </summary>
    private readonly List<Entry>[] _byKind;
    private readonly ReactiveProperty<double>[] _combined;
    private readonly double[] _lastingCombined;
    private readonly ReactiveProperty<double> _current;
    private readonly ReactiveProperty<double> _lasting;
    private bool _disposed;

    /// <summary>
    /// Calls the delegate at once, so the base must be readable before construction. With identity
    /// totals a base of 10 gives (10 + 0) * 1 / 1 * 1 / 1 = 10.
    /// </summary>
    public StatModifierSet(Func<double> baseValue)
    {
        _baseValue = baseValue;
        _byKind = [.. StatsExtensions.StatModTypes.Select(_ => new List<Entry>())];
        _combined = [.. StatsExtensions.StatModTypes.Select(t => new ReactiveProperty<double>(Identity(t)))];
        _lastingCombined = [.. StatsExtensions.StatModTypes.Select(Identity)];
        _current = new ReactiveProperty<double>(baseValue());
        _lasting = new ReactiveProperty<double>(baseValue());
    }

    public IReadOnlyReactiveProperty<double> CurrentValue => _current;

    /// <summary>The final value without the passing modifiers.</summary>
    public IReadOnlyReactiveProperty<double> LastingValue => _lasting;

    public IReadOnlyReactiveProperty<double> Combined(StatModType type) => _combined[Index(type, nameof(type))];

    public void Add(IReadOnlyStatModifier modifier, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        ArgumentNullException.ThrowIfNull(disposer);
        if (_disposed)
            return;
        if (!Enum.IsDefined(modifier.Type))
            throw new KeyNotFoundException($"A stat holds no modifiers of the kind {(int)modifier.Type}");
        var entries = _byKind[(int)modifier.Type];
        var entry = new Entry(modifier);
        // Must precede the subscription, whose immediate callback folds this list.
        entries.Add(entry);
        // The subscription delivers the current value at once, which folds the new modifier in.
        entry.Subscription = modifier.CurrentValue.Subscribe(_ => Recompute(modifier.Type));
        disposer.OnDisposal(() => Remove(entry));
    }

    /// <summary>The lasting value with one more modifier of <paramref name="type"/>.</summary>
    public double ApplyVirtual(double baseValue, double value, StatModType type)
    {
        // Works on a copy, so the stored totals stay untouched. For a multiplying kind at 1.5, a
        // value of 1 gives 1.5 * 2 = 3; an additive kind would give 2.5.
        var combined = _lastingCombined.ToArray();
        var i = Index(type, "modifierType");
        combined[i] = IsAdditive(type) ? combined[i] + value : combined[i] * (value + 1);
        return Final(baseValue, combined);
    }

    /// <summary>Recomputes the final value after the base changed.</summary>
    public void Recompute()
    {
        if (_disposed)
            return;
        var baseValue = _baseValue();
        _current.Value = Final(baseValue, [.. _combined.Select(c => c.Value)]);
        _lasting.Value = Final(baseValue, _lastingCombined);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before the lists are emptied, so disposer callbacks that fire later return early.
        // The reactive properties keep their last values.
        _disposed = true;
        foreach (var entry in _byKind.SelectMany(e => e))
            entry.Subscription?.Dispose();
        foreach (var entries in _byKind)
            entries.Clear();
    }

    /// <summary>
    /// The order matters: flat amounts join the base before any scaling. Base 10, Flat 2,
    /// PercentAdd 0.5, EfficiencyAdd 1 and PercentMultiply 2 give 12, 18, 9, then 18.
    /// </summary>
    private static double Final(double baseValue, double[] c)
    {
        var t = baseValue + c[(int)StatModType.Flat];
        t = (1 + c[(int)StatModType.PercentAdd]) * t;
        t /= 1 + c[(int)StatModType.EfficiencyAdd];
        t *= c[(int)StatModType.PercentMultiply];
        return t / c[(int)StatModType.EfficiencyMultiply];
    }

    private static bool IsAdditive(StatModType type) =>
        type is StatModType.Flat or StatModType.PercentAdd or StatModType.EfficiencyAdd;

    /// <summary>
    /// The neutral total, equal to what Combine returns for an empty list.
    /// </summary>
    private static double Identity(StatModType type) => IsAdditive(type) ? 0 : 1;

    private static int Index(StatModType type, string parameter) =>
        Enum.IsDefined(type) ? (int)type : throw new ArgumentOutOfRangeException(parameter, type, "No such modifier kind");

    private void Remove(Entry entry)
    {
        if (_disposed)
            return;
        // The first occurrence of that very modifier leaves, so one added twice counts once fewer.
        var entries = _byKind[(int)entry.Modifier.Type];
        var index = entries.FindIndex(e => ReferenceEquals(e.Modifier, entry.Modifier));
        if (index < 0)
            return;
        entries[index].Subscription?.Dispose();
        entries.RemoveAt(index);
        Recompute(entry.Modifier.Type);
    }

    private void Recompute(StatModType type)
    {
        if (_disposed)
            return;
        var entries = _byKind[(int)type];
        // Stored before the next assignment notifies subscribers, so an ApplyVirtual call made
        // from there uses the new lasting total.
        _lastingCombined[(int)type] = Combine(type, entries.Where(static e => !e.Modifier.IsPassing));
        _combined[(int)type].Value = Combine(type, entries);
        Recompute();
    }

    /// <summary>
    /// Values 0.5 and 1 fold to 1.5 for an additive kind and to 1.5 * 2 = 3 for a multiplying one.
    /// </summary>
    private static double Combine(StatModType type, IEnumerable<Entry> entries) => IsAdditive(type)
        ? entries.Sum(e => e.Modifier.CurrentValue.Value)
        : entries.Aggregate(1.0, (product, e) => product * (e.Modifier.CurrentValue.Value + 1));

    private sealed class Entry(IReadOnlyStatModifier modifier)
    {
        public IReadOnlyStatModifier Modifier { get; } = modifier;

        /// <summary>
        /// Null while Subscribe is still delivering the first value.
        /// </summary>
        public IDisposable? Subscription { get; set; }
    }
}
