/*
 * Reads the chest, loot and tutorial rows out of the game-wide tables in the constructor and
 * answers later queries from the dictionaries and id list built there. The getters index straight
 * into those dictionaries, so an id without a row throws KeyNotFoundException instead of giving a
 * default.
 */
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CaptainTables;

namespace Pyrelane.Game.Chests.Data;

/// <summary>Reads the three shared chest tables once; a chest, or a chest's rarity, given twice makes them invalid.</summary>
public sealed class CaptainChestData : ICaptainChestData
{
    private readonly Dictionary<int, CaptainPartsChestsEntity.Param> _chests;
    private readonly Dictionary<int, IReadOnlyList<CaptainCollectibleRarityCondition>> _loot = [];
    private readonly Dictionary<int, IReadOnlyList<ICardReward>> _tutorial = [];
    private readonly IReadOnlyList<int> _ids;

    public CaptainChestData(GameWideTables tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var chests = tables.Rows<CaptainPartsChestsEntity, CaptainPartsChestsEntity.Param>();
        _chests = GameWideTables.Unique(chests, r => r.ChestID, "CaptainPartsChests");
        // Taken from the rows and not from the dictionary, whose order is not guaranteed, so the
        // ids keep the table's order.
        _ids = [.. chests.Select(r => r.ChestID)];
        foreach (var group in tables.Rows<CaptainPartsLootTablesEntity, CaptainPartsLootTablesEntity.Param>().GroupBy(r => r.ChestID))
        {
            // Uniqueness is checked within one chest's group: a rarity may recur under different
            // chests, but not twice under one.
            var byRarity = GameWideTables.Unique(group, r => r.RarityID, "CaptainPartsLootTables");
            _loot[group.Key] = [.. byRarity.Values.Select(r => new CaptainCollectibleRarityCondition((CaptainRarity)r.RarityID, r.MinAmount, r.MinRoll, r.MaxRoll))];
        }

        // Several rows may share a chest number; each becomes its own reward, in row order, with
        // no check for a repeated captain.
        foreach (var group in tables.Rows<TutorialChestsEntity, TutorialChestsEntity.Param>().GroupBy(r => r.ChestNo))
            _tutorial[group.Key] = [.. group.Select(r => new CardReward(r.CaptainID, r.Amount))];
    }

    public int GetPartsInChest(int chestId) => _chests[chestId].PartsInChest;

    public int GetDifferentPartAmount(int chestId) => _chests[chestId].DifferentPartsAmount;

    public double GetGemCost(int chestId) => _chests[chestId].GemCost;

    public long GetUnlockTime(int chestId) => _chests[chestId].UnlockTime;

    public IReadOnlyList<ICardReward> GetTutorialChestRewards(TutorialChestType tutorialChestType) => _tutorial[(int)tutorialChestType];

    public IReadOnlyList<CaptainCollectibleRarityCondition> GetRollConditions(int chestId) => _loot[chestId];

    public IReadOnlyList<int> GetChestIds() => _ids;
}
