using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.GameData.Items;

/// <summary>The item table of one area type: every item's levels, prices and fixed attributes.</summary>
public interface IAreaItemData
{
    int GetItemMaxLevel(int itemId);

    CurrencyType GetPurchaseCurrency(int itemId);

    /// <summary>The price of the level after <paramref name="currentLevel"/>; 0 at or above the maximum.</summary>
    double GetUpgradeCost(int itemId, int currentLevel);

    IEnumerable<int> GetAllItemIds();

    double GetPassiveCash(int itemId, int level);

    int GetAreaLevelRequirement(int itemId);

    IOptional<int> GetPreviousRequiredItem(int itemId);

    int GetItemTypeId(int itemId);

    int GetInteractionSlotsAmount(int itemId, int level);

    int GetFireStationId(int itemId);

    IEnumerable<int> GetItemIds(int fireStationId);
}
