/*
 * Prepares one progress value per area type when constructed, then serves them from a dictionary.
 * Each value combines the level streams of the area's non-premium items and is recalculated as
 * levels change, until the disposer ends it.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.FireStation.Progress;

/// <summary>
/// Per area type, the levels of the area's cash-bought items over the levels they can reach. An area with nothing
/// to count shows 0: there is no progress to show on its bar.
/// </summary>
public sealed partial class FireStationAreaProgressProvider : IFireStationAreaProgressProvider
{
    private readonly Dictionary<AreaType, IReadOnlyReactiveProperty<float>> _areaProgressCache = [];

    public FireStationAreaProgressProvider(IUpgradeableItemPool upgradeableItemPool, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(upgradeableItemPool);
        // Covers every declared AreaType, including those without items, so the lookup below
        // throws only for an undeclared value.
        foreach (var area in Enum.GetValues<AreaType>())
            _areaProgressCache[area] = CreateAreaUpgradesProgress(upgradeableItemPool, area, disposer);
    }

    public IReadOnlyReactiveProperty<float> GetAreaUpgradesProgress(AreaType areaType) =>
        _areaProgressCache.TryGetValue(areaType, out var progress)
            ? progress
            : throw new KeyNotFoundException($"{areaType} is not present in the area progress cache");

    private static IReadOnlyReactiveProperty<float> CreateAreaUpgradesProgress(
        IUpgradeableItemPool pool, AreaType areaType, IDisposer disposer)
    {
        var counted = pool.GetUpgradeableItems(areaType).Where(static i => !i.IsPremium).ToList();
        // The item list and this total are fixed here; items added to the pool later, or a changed
        // maximum, do not alter the result.
        var maxSum = counted.Sum(static i => i.LevelModel.MaxLevel);
        // With no items there are no streams to combine, and a zero total would make the division
        // below 0/0, which is NaN.
        if (counted.Count == 0 || maxSum == 0)
            return new ReactiveProperty<float>(0);
        // Levels 5 and 15 with maximums 10 and 30 give 20 / 40 = 0.5; without the cast, integer
        // division would give 0.
        return counted.Select(static i => (IObservable<int>)i.LevelModel.Level).CombineLatest()
            .Select(levels => (float)levels.Sum() / maxSum)
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IDisposer disposer) : IFactory
    {
        public IFireStationAreaProgressProvider Create(IUpgradeableItemPool itemPool) =>
            new FireStationAreaProgressProvider(itemPool, disposer);
    }
}
