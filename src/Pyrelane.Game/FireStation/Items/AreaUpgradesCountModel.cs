using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>How much the player has upgraded in any city with a savegame: sums of saved item levels.</summary>
public interface IAreaUpgradesCountModel
{
    IReadOnlyReactiveProperty<int> GetTotalItemUpgrades(CityId cityId);

    IReadOnlyReactiveProperty<int> GetTotalPremiumItemUpgrades(CityId cityId);

    IReadOnlyReactiveProperty<int> GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId cityId);

    /// <exception cref="KeyNotFoundException">A station of the city has no record of that area.</exception>
    IReadOnlyReactiveProperty<int> GetAreaItemUpgrades(CityId cityId, AreaType area);
}

/// <summary>
/// Each count is built on its first request and then handed out again, following the item levels it covers. A saved
/// item that its table no longer lists counts as not premium: its currency is unknown, and the record is kept only so
/// that no purchase is lost.
/// </summary>
public sealed class AreaUpgradesCountModel(IFireStationPersistencePool stations, ICityDataProvider cityData, IDisposer disposer)
    : IAreaUpgradesCountModel
{
    private const int FirstFireStationId = 1;
    private readonly Dictionary<CityId, IReadOnlyReactiveProperty<int>> _total = [];
    private readonly Dictionary<CityId, IReadOnlyReactiveProperty<int>> _premium = [];
    private readonly Dictionary<CityId, IReadOnlyReactiveProperty<int>> _withoutAuto = [];
    private readonly Dictionary<(CityId, AreaType), IReadOnlyReactiveProperty<int>> _byArea = [];

    public IReadOnlyReactiveProperty<int> GetTotalItemUpgrades(CityId cityId) =>
        Cached(_total, cityId, () => Sum(Items(cityId, static _ => true).ToList()));

    public IReadOnlyReactiveProperty<int> GetTotalPremiumItemUpgrades(CityId cityId) =>
        Cached(_premium, cityId, () => Sum(PremiumItems(cityId).ToList()));

    public IReadOnlyReactiveProperty<int> GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId cityId) =>
        Cached(_withoutAuto, cityId, () =>
        {
            var auto = cityData.GetCityData(cityId).UpgradeablesCountData.GetAutoUpgradesForFireStationId(FirstFireStationId);
            return GetTotalItemUpgrades(cityId).Select(total => total - auto);
        });

    public IReadOnlyReactiveProperty<int> GetAreaItemUpgrades(CityId cityId, AreaType area) =>
        Cached(_byArea, (cityId, area), () => Sum(StationsOf(cityId).SelectMany(s => s.Areas[area].Items).ToList()));

    private IReadOnlyReactiveProperty<int> Cached<TKey>(
        Dictionary<TKey, IReadOnlyReactiveProperty<int>> cache, TKey key, Func<IObservable<int>> build)
        where TKey : notnull
    {
        if (!cache.TryGetValue(key, out var count))
            cache[key] = count = build().ToReadOnlyReactiveProperty().AddTo(disposer);
        return count;
    }

    private IEnumerable<IFireStationPersistence> StationsOf(CityId cityId) =>
        cityData.GetCityData(cityId).FireStationData.GetFireStationIds().Select(id => stations.GetFireStationPersistence(cityId, id)).ToList();

    private IEnumerable<IUpgradeableItemPersistence> Items(CityId cityId, Func<AreaType, bool> area) =>
        StationsOf(cityId).SelectMany(static s => s.Areas).Where(a => area(a.Key)).SelectMany(static a => a.Value.Items);

    private IEnumerable<IUpgradeableItemPersistence> PremiumItems(CityId cityId)
    {
        var tables = cityData.GetCityData(cityId);
        foreach (var (areaType, area) in StationsOf(cityId).SelectMany(static s => s.Areas))
        {
            var table = tables.GetItemData(areaType);
            var listed = table.GetAllItemIds().ToHashSet();
            foreach (var item in area.Items.Where(i => listed.Contains(i.ItemId) && table.GetPurchaseCurrency(i.ItemId) == CurrencyType.Gems))
                yield return item;
        }
    }

    private static IObservable<int> Sum(IReadOnlyList<IUpgradeableItemPersistence> items) =>
        items.Count == 0
            ? Observable.Return(0)
            : items.Select(static i => (IObservable<int>)i.Level).CombineLatest().Select(static levels => levels.Sum());
}
