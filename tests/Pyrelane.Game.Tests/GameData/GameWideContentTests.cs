/*
 * Checks the tables that all cities share, read once through a GameWideTables over the same root
 * folder as the city tests. One theory walks a dictionary from table name to key function and
 * looks for empty tables and repeated keys. The facts then follow references between tables, from
 * packages, rewards and milestones to game items, chests, captains and skills. Rows and Keys are
 * the common way in, so each check works on raw rows, apart from the boost and idle test, which
 * also goes through the game's own readers.
 */
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CaptainTables;
using Pyrelane.Game.GameData.Tables.EventTables;
using Pyrelane.Game.GameData.Tables.ShopTables;

namespace Pyrelane.Game.Tests.GameData;

/// <summary>
/// Checks the shipped shared tables: each reads, repeats no key its reader expects once, and names only game items,
/// packages, chests, skills and milestones that exist, so no grant or lookup fails while the game runs.
/// </summary>
public sealed class GameWideContentTests
{
    private static readonly int[] _reservedGameItemIds = [];
    private static readonly int[] _reservedPackageIds = [];

    /// <summary>
    /// Stands above the dictionary of keys, whose functions read it, and takes its path from
    /// ContentTests, so a missing content folder fails both classes.
    /// </summary>
    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    /// <summary>
    /// Hands out only the names: a string makes a readable test case, and the test looks up the
    /// function by it.
    /// </summary>
    public static TheoryData<string> KeyedTables() => [.. _keys.Keys];

    // The key of each table whose reader expects one row per key.
    private static readonly Dictionary<string, Func<IEnumerable<object>>> _keys = new()
    {
        ["GameItems"] = () => Keys<GameItemsEntity, GameItemsEntity.Param>(r => r.GameItemId),
        ["IapPackages"] = () => Keys<IapPackagesEntity, IapPackagesEntity.Param>(r => r.IapId),
        ["IgpPackages"] = () => Keys<IgpPackagesEntity, IgpPackagesEntity.Param>(r => r.IgpId),
        ["IdleTimeExtensions"] = () => Keys<IdleTimeExtensionsEntity, IdleTimeExtensionsEntity.Param>(r => r.IdleTimeExtensionType),
        ["PermanentIncomeBoosts"] = () => Keys<PermanentIncomeBoostsEntity, PermanentIncomeBoostsEntity.Param>(r => r.IncomeBoostType),
        ["Boosts"] = () => Keys<BoostsEntity, BoostsEntity.Param>(r => r.BoostType),
        ["InstantCash"] = () => Keys<InstantCashEntity, InstantCashEntity.Param>(r => r.InstantCashSubType),
        ["CaptainSummary"] = () => Keys<CaptainSummaryEntity, CaptainSummaryEntity.Param>(r => r.CaptainID),
        ["SkillToLevel"] = () => Keys<SkillToLevelEntity, SkillToLevelEntity.Param>(r => (r.SkillID, r.Level)),
        ["CardsToLevel"] = () => Keys<CardsToLevelEntity, CardsToLevelEntity.Param>(r => r.Level),
        ["DamageToLevel"] = () => Keys<DamageToLevelEntity, DamageToLevelEntity.Param>(r => (r.Rarity, r.Level)),
        ["CaptainPartsChests"] = () => Keys<CaptainPartsChestsEntity, CaptainPartsChestsEntity.Param>(r => r.ChestID),
        ["CaptainPartsLootTables"] = () => Keys<CaptainPartsLootTablesEntity, CaptainPartsLootTablesEntity.Param>(r => (r.ChestID, r.RarityID)),
        ["FireEmergencySummary"] = () => Keys<FireEmergencySummaryEntity, FireEmergencySummaryEntity.Param>(r => (r.MedalCount, r.Level)),
        ["MilestoneRequirements"] = () => Keys<MilestoneRequirementsEntity, MilestoneRequirementsEntity.Param>(r => (r.RewardRotationID, r.MilestoneID)),
        ["BadgeRequirements"] = () => Keys<BadgeRequirementsEntity, BadgeRequirementsEntity.Param>(r => r.RewardRotationID),
        ["EventCitySeasonPoints"] = () => Keys<EventCitySeasonPointsEntity, EventCitySeasonPointsEntity.Param>(r => r.EventMilestone),
        ["FireEmergencySeasonPoints"] = () => Keys<FireEmergencySeasonPointsEntity, FireEmergencySeasonPointsEntity.Param>(r => r.EmergencyLevel),
        ["SeasonPointToLevel"] = () => Keys<SeasonPointToLevelEntity, SeasonPointToLevelEntity.Param>(r => r.SeasonPassLevel),
        ["SeasonLevelRewards"] = () => Keys<SeasonLevelRewardsEntity, SeasonLevelRewardsEntity.Param>(r => (r.RewardRotationID, r.SeasonLevel, r.RoadType)),
    };

    [Theory]
    [MemberData(nameof(KeyedTables))]
    public void Every_keyed_table_ships_with_rows_and_each_key_once(string table)
    {
        var keys = _keys[table]().ToArray();

        Assert.NotEmpty(keys);
        // Each repeated key makes the distinct count smaller: five rows with one pair of equal
        // keys give 5 against 4. The check for emptiness comes first, since an empty table would
        // pass this one.
        Assert.Equal(keys.Length, keys.Distinct().Count());
    }

    [Fact]
    public void Every_game_item_a_table_grants_exists_and_the_reserved_ids_stay_free()
    {
        // ToDictionary throws on a repeated id, so a duplicate game item fails this test as well
        // as the keyed one.
        var items = Rows<GameItemsEntity, GameItemsEntity.Param>().ToDictionary(r => r.GameItemId);
        Assert.All(items.Values, i => Assert.InRange(i.GameItemType, 1, 13));
        Assert.DoesNotContain(items.Keys, _reservedGameItemIds.Contains);

        // Gathers the item ids from each table that hands out or previews items, so one assertion
        // can name any id that is not listed. A new table that grants items must be added here.
        int[] granted =
        [
            .. Rows<IapToGameItemsEntity, IapToGameItemsEntity.Param>().Select(r => r.GameItemId),
            .. Rows<IgpToGameItemsEntity, IgpToGameItemsEntity.Param>().Select(r => r.GameItemId),
            .. Rows<RewardRotationPreviewItemsEntity, RewardRotationPreviewItemsEntity.Param>().Select(r => r.GameItemID),
            .. Rows<MilestoneRewardsEntity, MilestoneRewardsEntity.Param>().Select(r => r.GameItemID),
            .. Rows<SeasonLevelRewardsEntity, SeasonLevelRewardsEntity.Param>().SelectMany(r => r.AlternativeItemId == 0 ? [r.ItemId] : new[] { r.ItemId, r.AlternativeItemId }),
        ];
        Assert.All(granted, id => Assert.True(items.ContainsKey(id), $"game item {id} is granted but not listed"));
    }

    [Fact]
    public void Every_package_has_contents_and_the_reserved_package_ids_stay_free()
    {
        var iap = Rows<IapPackagesEntity, IapPackagesEntity.Param>().Select(r => r.IapId).ToHashSet();
        var igp = Rows<IgpPackagesEntity, IgpPackagesEntity.Param>().Select(r => r.IgpId).ToHashSet();
        // A lookup gives an empty group for an unknown id instead of throwing, so a package
        // without contents reaches the assertion and its message.
        var iapContents = Rows<IapToGameItemsEntity, IapToGameItemsEntity.Param>().ToLookup(r => r.IapId);
        var igpContents = Rows<IgpToGameItemsEntity, IgpToGameItemsEntity.Param>().ToLookup(r => r.IgpId);

        Assert.DoesNotContain(iap.Concat(igp), _reservedPackageIds.Contains);
        Assert.All(iap, id => Assert.True(iapContents[id].Any(), $"package {id} grants nothing"));
        Assert.All(igp, id => Assert.True(igpContents[id].Any(), $"gem package {id} grants nothing"));
        // The reverse direction: contents whose package id is not listed could never be granted,
        // and often point to a mistyped id.
        Assert.All(iapContents, g => Assert.Contains(g.Key, iap));
        Assert.All(igpContents, g => Assert.Contains(g.Key, igp));
    }

    [Fact]
    public void Every_boost_and_idle_item_has_its_row_and_the_permanent_boosts_together_double_income_exactly()
    {
        var items = Rows<GameItemsEntity, GameItemsEntity.Param>();
        var boosts = new TimedBoostData(_tables);
        var permanent = new PermanentIncomeBoostData(_tables);
        var idle = new IdleItemExtensionData(_tables);

        // For these item types SubType is the key into another table, so each lookup shows that
        // the row exists and holds a usable value. A timed boost must have a factor above 1, or it
        // would not raise anything.
        Assert.All(items.Where(i => i.GameItemType == 7), i => Assert.True(boosts.GetDuration(i.SubType) > 0 && boosts.GetFactor(i.SubType) > 1));
        Assert.All(items.Where(i => i.GameItemType == 2), i => Assert.True(idle.GetExtensionTimeInSeconds((IdleTimeExtensionType)i.SubType) > 0));
        // The comparison has no tolerance, so the factors must add up to 1.0 in floating point
        // too: ten factors of 0.1 add up to 0.9999999999999999 and would fail.
        Assert.Equal(1.0, Enum.GetValues<PermanentIncomeBoostType>().Sum(permanent.GetFactor));
        // Sorting both sides and comparing them in full demands exactly one game item per boost
        // type; a missing, doubled or unknown subtype fails.
        Assert.Equal(
            Enum.GetValues<PermanentIncomeBoostType>().Select(t => (int)t).Order(),
            items.Where(i => i.GameItemType == 3).Select(i => i.SubType).Order());
    }

    [Fact]
    public void Captains_chests_and_milestones_name_only_what_exists()
    {
        var skills = Rows<SkillToLevelEntity, SkillToLevelEntity.Param>().Select(r => r.SkillID).ToHashSet();
        var captains = Rows<CaptainSummaryEntity, CaptainSummaryEntity.Param>().ToDictionary(r => r.CaptainID);
        var chests = Rows<CaptainPartsChestsEntity, CaptainPartsChestsEntity.Param>().Select(r => r.ChestID).ToHashSet();
        var items = Rows<GameItemsEntity, GameItemsEntity.Param>();

        Assert.All(captains.Values, c => Assert.Contains(c.Skill1ID, skills));
        Assert.All(captains.Values, c => Assert.InRange(c.RarityID, 1, 4));
        Assert.All(Rows<TutorialChestsEntity, TutorialChestsEntity.Param>(), r => Assert.Contains(r.CaptainID, captains.Keys));
        // SubType holds a captain id for items of type 5 and a chest id for those of type 6, so
        // the same column is checked against two different sets.
        Assert.All(items.Where(i => i.GameItemType == 5), i => Assert.Contains(i.SubType, captains.Keys));
        Assert.All(items.Where(i => i.GameItemType == 6), i => Assert.Contains(i.SubType, chests));
        Assert.All(Rows<FireEmergencySummaryEntity, FireEmergencySummaryEntity.Param>(), r => Assert.Contains(r.RewardChestID, chests));
        // Each chest needs one loot row for each of the rarities 1 to 4, the range captains are
        // held to above. A missing or repeated rarity changes the sorted list.
        Assert.All(chests, c => Assert.Equal(
            [1, 2, 3, 4], Rows<CaptainPartsLootTablesEntity, CaptainPartsLootTablesEntity.Param>().Where(r => r.ChestID == c).Select(r => r.RarityID).Order()));

        // Milestones are identified together with their rotation, so a badge or reward that names
        // a milestone existing only in another rotation fails.
        var milestones = Rows<MilestoneRequirementsEntity, MilestoneRequirementsEntity.Param>()
            .Select(r => (r.RewardRotationID, r.MilestoneID)).ToHashSet();
        Assert.All(Rows<BadgeRequirementsEntity, BadgeRequirementsEntity.Param>(), b => Assert.All(
            new[] { b.Participation, b.Bronze, b.Silver, b.Gold, b.Elite }, m => Assert.Contains((b.RewardRotationID, m), milestones)));
        Assert.All(Rows<MilestoneRewardsEntity, MilestoneRewardsEntity.Param>(), r => Assert.Contains((r.RewardRotationID, r.MilestoneID), milestones));
    }

    /// <summary>
    /// Both type arguments must be given, as the row type cannot be inferred from the table type;
    /// the constraints repeat what GameWideTables needs to create and read a table.
    /// </summary>
    private static IReadOnlyList<TParam> Rows<T, TParam>()
        where T : TableEntity<TParam>, new()
        where TParam : class => _tables.Rows<T, TParam>();

    /// <summary>
    /// Returns the keys as objects so that numbers, enums and tuples fit one dictionary. Boxed
    /// values of these kinds still compare by content, which Distinct relies on.
    /// </summary>
    private static IEnumerable<object> Keys<T, TParam>(Func<TParam, object> key)
        where T : TableEntity<TParam>, new()
        where TParam : class => Rows<T, TParam>().Select(key);
}
