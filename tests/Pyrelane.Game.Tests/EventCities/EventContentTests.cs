/*
 * Reads the shipped tables and holds the event cities' data to rules that span several of them.
 * Milestone requirements are compared with each city's upgrade total, badges and season points
 * with the milestone ids, and rewards with the item table. The last test goes through each theme's
 * own city data. Both data sources are static and shared by the tests, which only read them, so a
 * failure here points at content rather than at test set-up.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.EventTables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>
/// The shipped event cities and milestone tables keep the rules the feature relies on: the same ladder in every
/// rotation up to the city's every cash upgrade, badges on its top rungs, few reward kinds the game can grant, and an
/// event city whose first station opens on the starting cash.
/// </summary>
public sealed class EventContentTests
{
    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));
    private static readonly CityDataPool _cities = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)), new RecordingLogger());
    /// <summary>
    /// The kinds a milestone may give. A table row with another kind fails until it is added here.
    /// </summary>
    private static readonly GameItemType[] _rewardKinds = [GameItemType.Gems, GameItemType.CaptainCards, GameItemType.Chests, GameItemType.CaptainChoiceCards];

    /// <summary>
    /// Taken from the enum, so a new theme is tested as soon as it exists.
    /// </summary>
    public static TheoryData<EventTheme> Themes() => [.. Enum.GetValues<EventTheme>()];

    [Fact]
    public void Every_rotation_climbs_the_same_gapless_ladder_to_the_event_citys_every_cash_upgrade()
    {
        // One ladder serves every theme, since requirements are keyed by rotation and not by city.
        // The themes must therefore agree on a single total, or the last milestone could not match
        // them all.
        var totals = Enum.GetValues<EventTheme>()
            .Select(t => _cities.GetEventCityData(t).UpgradeablesCountData.TotalAmountOfUpgradesWithoutAutoUpgrades).Distinct().ToList();
        var top = Assert.Single(totals);
        var rotations = Rows<MilestoneRequirementsEntity, MilestoneRequirementsEntity.Param>().GroupBy(r => r.RewardRotationID).ToList();

        // A rotation's id is the numeric value of its reward variant, so there must be one
        // rotation for each variant and none besides.
        Assert.Equal(Enum.GetValues<EventRewardVariant>().Select(v => (int)v), rotations.Select(g => g.Key).Order());
        foreach (var rotation in rotations)
        {
            var rows = rotation.ToList();
            // Compared in table order, so a gap, a duplicate and a row out of place all fail: five
            // rows must read 0, 1, 2, 3, 4.
            Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(r => r.MilestoneID));
            Assert.True(rows[0].UpgradeRequirement >= 1, $"rotation {rotation.Key} starts at {rows[0].UpgradeRequirement}");
            // Pairs each row with the next one: 2, 4, 6 gives (2, 4) and (4, 6). Equal neighbours
            // fail too, as two milestones would complete at once.
            Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.UpgradeRequirement > p.First.UpgradeRequirement,
                $"rotation {rotation.Key}: milestone {p.Second.MilestoneID} does not ask for more than {p.First.MilestoneID}"));
            Assert.Equal(top, rows[^1].UpgradeRequirement);
        }

        // Equal lengths let the badge test take one top milestone for all rotations.
        Assert.Single(rotations.Select(g => g.Count()).Distinct());
    }

    [Fact]
    public void Badges_rise_to_gold_one_below_the_top_and_elite_on_it()
    {
        var top = Rows<MilestoneRequirementsEntity, MilestoneRequirementsEntity.Param>().Max(r => r.MilestoneID);

        Assert.All(Rows<BadgeRequirementsEntity, BadgeRequirementsEntity.Param>(), b =>
        {
            // Strictly rising, so no two of these badges share a milestone. With milestones 0 to
            // 4, gold must sit on 3 and elite on 4.
            Assert.True(b.Participation < b.Bronze && b.Bronze < b.Silver && b.Silver < b.Gold, $"rotation {b.RewardRotationID} badges do not rise");
            Assert.Equal((top - 1, top), (b.Gold, b.Elite));
        });
    }

    [Fact]
    public void Rewards_are_few_kinds_the_end_can_show_previews_are_among_them_and_every_milestone_has_season_points()
    {
        // Maps item ids to kinds. A duplicate id throws here, and a reward whose item is not in
        // the table throws at the lookup below.
        var kinds = Rows<GameItemsEntity, GameItemsEntity.Param>().ToDictionary(r => r.GameItemId, r => (GameItemType)r.GameItemType);
        var rewards = Rows<MilestoneRewardsEntity, MilestoneRewardsEntity.Param>();
        foreach (var rotation in rewards.GroupBy(r => r.RewardRotationID))
        {
            var rotationKinds = rotation.Select(r => kinds[r.GameItemID]).Distinct().ToList();
            Assert.All(rotationKinds, k => Assert.Contains(k, _rewardKinds));
            // Four kinds are allowed over all rotations, but a single rotation may use three at
            // most.
            Assert.InRange(rotationKinds.Count, 1, 3);
            Assert.All(rotation, r => Assert.True(r.Amount > 0, $"rotation {rotation.Key} milestone {r.MilestoneID} gives nothing"));
            var previews = Rows<RewardRotationPreviewItemsEntity, RewardRotationPreviewItemsEntity.Param>().Where(p => p.RewardRotationID == rotation.Key);
            Assert.All(previews, p => Assert.Contains(p.GameItemID, rotation.Select(r => r.GameItemID)));
        }

        // Only the left side drops duplicates, as every rotation repeats the milestone ids. A
        // milestone with two season point rows therefore fails, just as one with none does.
        Assert.Equal(
            Rows<MilestoneRequirementsEntity, MilestoneRequirementsEntity.Param>().Select(r => r.MilestoneID).Distinct().Order(),
            Rows<EventCitySeasonPointsEntity, EventCitySeasonPointsEntity.Param>().Select(r => r.EventMilestone).Order());
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void An_event_city_has_three_stations_no_water_and_opens_its_first_station_on_the_starting_cash(EventTheme theme)
    {
        // One item type for each of five areas: the set this test counts as opening the first
        // station.
        var data = _cities.GetEventCityData(theme);
        (AreaType Area, int Type)[] opening =
        [
            (AreaType.Lobby, (int)LobbyItemType.Phone), (AreaType.Garage, (int)GarageItemType.FireTruck),
            (AreaType.Equipment, (int)EquipmentRoomItemType.Locker), (AreaType.Kitchen, (int)KitchenItemType.Table),
            (AreaType.Bathroom, (int)BathroomItemType.Toilet),
        ];
        // Adds up the cheapest first upgrade (from level 0) of each type, among the station's
        // items that need no more than area level 1. The sum is what the starting cash has to
        // cover.
        var cost = opening.Sum(o =>
        {
            var items = data.GetItemData(o.Area);
            return items.GetItemIds(1)
                .Where(id => items.GetItemTypeId(id) == o.Type && items.GetAreaLevelRequirement(id) == 1)
                .Min(id => items.GetUpgradeCost(id, 0));
        });

        Assert.Equal([1, 2, 3], data.FireStationData.GetFireStationIds());
        Assert.All(data.FireStationData.GetFireStationIds(), s => Assert.DoesNotContain(AreaType.WaterStationPlatform, data.AreaData.GetAvailableAreas(s)));
        Assert.True(cost <= Game.EventCities.Models.EventCityResetModel.StartingCash, $"{theme}'s first station opens for {cost}");
    }

    private static IReadOnlyList<TParam> Rows<T, TParam>()
        where T : TableEntity<TParam>, new()
        where TParam : class => _tables.Rows<T, TParam>();
}
