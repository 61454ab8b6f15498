namespace Pyrelane.Game.GameData.Cities;

/// <summary>How many item levels a city has to buy.</summary>
public interface ICityUpgradeablesCountData
{
    /// <summary>Every cash-bought item level of the stations' areas.</summary>
    int TotalAmountOfUpgrades { get; }

    /// <summary>The total without the levels station 1 gets for free.</summary>
    int TotalAmountOfUpgradesWithoutAutoUpgrades { get; }

    /// <summary>The station's items whose first level costs nothing.</summary>
    int GetAutoUpgradesForFireStationId(int fireStationId);
}

/// <summary>Counts a city's upgrades once, on first use.</summary>
public sealed class CityUpgradeablesCountData(ICityData data) : ICityUpgradeablesCountData
{
    private readonly Dictionary<int, int> _autoUpgrades = [];
    private int? _total;

    public int TotalAmountOfUpgrades => _total ??= CountTotal();

    public int TotalAmountOfUpgradesWithoutAutoUpgrades => TotalAmountOfUpgrades - GetAutoUpgradesForFireStationId(1);

    public int GetAutoUpgradesForFireStationId(int fireStationId)
    {
        if (!_autoUpgrades.TryGetValue(fireStationId, out var count))
        {
            count = data.AreaData.GetAvailableAreas(fireStationId)
                .Select(data.GetItemData)
                .Sum(items => items.GetItemIds(fireStationId).Count(id => items.GetUpgradeCost(id, 0) <= 0));
            _autoUpgrades[fireStationId] = count;
        }

        return count;
    }

    private int CountTotal() =>
        data.FireStationData.GetFireStationIds()
            .SelectMany(data.AreaData.GetAvailableAreas)
            .Distinct()
            .Select(data.GetItemData)
            .Sum(items => items.GetAllItemIds()
                .Where(id => items.GetPurchaseCurrency(id) != Currencies.CurrencyType.Gems)
                .Sum(items.GetItemMaxLevel));
}
