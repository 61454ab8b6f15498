/*
 * Checks the shipped season tables against each other, reading them from the content files through
 * one GameWideTables that the tests share. The first test compares the level curve with the points
 * a whole season can give, the second checks that battles and milestones all have points, and the
 * third checks the rewards of both roads and weighs them in gems. The tests join rows by id
 * through dictionaries, which throw on a duplicate or missing key, so a broken reference fails a
 * test even where no assertion names it.
 */
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CaptainTables;
using Pyrelane.Game.GameData.Tables.EventTables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>
/// The shipped season tables keep the rules the season model lays itself out by: levels from 0 without gaps, points for
/// every level a battle can be won at and every milestone, and a reward of a grantable kind on each road of each level.
/// </summary>
public sealed class SeasonTablesContentTests
{
    /// <summary>
    /// Used for the points a player can gain at most: each emergency level won once on each of
    /// these days.
    /// </summary>
    private const int SeasonDays = 28;
    /// <summary>
    /// Events counted in one season; when there are fewer reward rotations than this, the rotations
    /// repeat.
    /// </summary>
    private const int EventsPerSeason = 4;

    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    /// <summary>
    /// The kinds a season reward or its alternative may have; a reward of another kind fails the
    /// test until the kind is added here.
    /// </summary>
    private static readonly GameItemType[] _rewardKinds =
        [GameItemType.Gems, GameItemType.CaptainCards, GameItemType.Chests, GameItemType.CaptainChoiceCards, GameItemType.SeasonPoint];

    /// <summary>
    /// Bounds the top level's points by what a season can yield, so a change to the daily points,
    /// the milestones or the level curve can each break it.
    /// </summary>
    [Fact]
    public void Levels_run_from_zero_without_gaps_rise_and_top_out_near_seventy_percent_of_a_seasons_points()
    {
        var levels = Rows<SeasonPointToLevelEntity, SeasonPointToLevelEntity.Param>();
        var emergency = Rows<FireEmergencySeasonPointsEntity, FireEmergencySeasonPointsEntity.Param>().ToDictionary(r => r.EmergencyLevel, r => r.SeasonPoints);
        var milestones = Rows<EventCitySeasonPointsEntity, EventCitySeasonPointsEntity.Param>().ToDictionary(r => r.EventMilestone, r => r.SeasonPoints);
        // Several summary rows may share a level, and each level must enter the daily sum once.
        var dayLevels = Rows<FireEmergencySummaryEntity, FireEmergencySummaryEntity.Param>().Select(r => r.Level).Distinct().ToArray();
        // A lookup, since one rotation has several milestones.
        var rotations = Rows<MilestoneRequirementsEntity, MilestoneRequirementsEntity.Param>().ToLookup(r => r.RewardRotationID, r => r.MilestoneID);

        // Compared in table order, not sorted: the checks below take the first row as level 0, the
        // last as the top, and neighbours as consecutive levels.
        Assert.Equal(Enumerable.Range(0, 31), levels.Select(l => l.SeasonPassLevel));
        Assert.Equal(0, levels[0].SeasonPointsTotal);
        // Pairs each level with the next, (0, 1) up to (29, 30); equal totals fail too, as such a
        // level would be passed the moment it is reached.
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.True(p.Second.SeasonPointsTotal > p.First.SeasonPointsTotal, $"level {p.Second.SeasonPassLevel} does not rise"));

        // Ordered so that the events take the rotations in a fixed sequence: with three ids, the
        // four events use the first, second, third and first again.
        var rotationIds = rotations.Select(r => r.Key).Order().ToArray();
        // A double, so the share below keeps its fraction.
        double obtainable = (SeasonDays * dayLevels.Sum(l => emergency[l]))
            + Enumerable.Range(0, EventsPerSeason).Sum(e => rotations[rotationIds[e % rotationIds.Length]].Sum(m => milestones[m]));
        // The range leaves room for tuning around seventy percent: with 10000 points obtainable,
        // the top level may stand between 6000 and 8000.
        Assert.InRange(levels[^1].SeasonPointsTotal / obtainable, 0.6, 0.8);
    }

    /// <summary>
    /// Covers both sources of points, so that no win or milestone of the shipped content is left
    /// without a row.
    /// </summary>
    [Fact]
    public void Every_winnable_level_and_every_milestone_earns_points_rising_with_the_level()
    {
        var emergency = Rows<FireEmergencySeasonPointsEntity, FireEmergencySeasonPointsEntity.Param>().ToDictionary(r => r.EmergencyLevel, r => r.SeasonPoints);
        var milestones = Rows<EventCitySeasonPointsEntity, EventCitySeasonPointsEntity.Param>().Select(r => r.EventMilestone).ToHashSet();
        var levels = Rows<FireEmergencySummaryEntity, FireEmergencySummaryEntity.Param>().Select(r => r.Level).Distinct().Order().ToArray();

        // Equal in both directions: no level lacks points, and no points row stands for a level
        // that the summary lacks.
        Assert.Equal(levels, emergency.Keys.Order());
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.True(emergency[p.Second] > emergency[p.First], $"level {p.Second} earns no more than {p.First}"));
        Assert.All(Rows<MilestoneRequirementsEntity, MilestoneRequirementsEntity.Param>(), r => Assert.Contains(r.MilestoneID, milestones));
        // Milestone 0 is asked for by itself, whether or not a requirements row names it.
        Assert.Contains(0, milestones);
    }

    /// <summary>
    /// Looks at reward rotation 1 only; road 0 is the free one and road 1 the premium one.
    /// </summary>
    [Fact]
    public void Each_level_has_a_grantable_reward_on_both_roads_and_the_premium_road_is_worth_more()
    {
        var items = Rows<GameItemsEntity, GameItemsEntity.Param>().ToDictionary(r => r.GameItemId, r => (GameItemType)r.GameItemType);
        var rewards = Rows<SeasonLevelRewardsEntity, SeasonLevelRewardsEntity.Param>().Where(r => r.RewardRotationID == 1).ToArray();

        // Sorted before comparing, so row order is free, but each road needs exactly one row for
        // each level from 0 to 30.
        foreach (var road in new[] { 0, 1 })
            Assert.Equal(Enumerable.Range(0, 31), rewards.Where(r => r.RoadType == road).Select(r => r.SeasonLevel).Order());
        Assert.All(rewards, r =>
        {
            Assert.True(r.Amount > 0, $"level {r.SeasonLevel} road {r.RoadType} grants nothing");
            Assert.Contains(items[r.ItemId], _rewardKinds);
            // Only captain cards may carry an alternative, and then it needs a grantable kind and
            // a count. Cards with no alternative fall to the other branch and pass.
            if (items[r.ItemId] == GameItemType.CaptainCards && r.AlternativeItemId != 0)
            {
                Assert.Contains(items[r.AlternativeItemId], _rewardKinds);
                Assert.True(r.AlternativeItemCount > 0);
            }
            else
            {
                Assert.Equal(0, r.AlternativeItemId);
            }
        });

        // Gems stand for worth here: a chest counts as what it costs to open at once.
        var chestCost = Rows<CaptainPartsChestsEntity, CaptainPartsChestsEntity.Param>().ToDictionary(r => r.ChestID, r => r.GemCost);
        // A chest item's subtype is its key in the chest table, which is how its cost is found.
        var subtypes = Rows<GameItemsEntity, GameItemsEntity.Param>().ToDictionary(r => r.GameItemId, r => r.SubType);
        // Kinds without a gem price count as 0, so captain cards add nothing to either road's sum.
        double Worth(SeasonLevelRewardsEntity.Param r) => items[r.ItemId] switch
        {
            GameItemType.Gems => r.Amount,
            GameItemType.Chests => chestCost[subtypes[r.ItemId]],
            _ => 0,
        };
        // Strictly more than double: if the free road is worth 1000 gems, the premium one needs
        // over 1000 more than that again.
        Assert.True(rewards.Where(r => r.RoadType == 1).Sum(Worth) > 2 * rewards.Where(r => r.RoadType == 0).Sum(Worth));
        // Levels 5, 10, 15, 20 and 25, whose premium reward has to match the dearest chest; level
        // 30 has its own rule below.
        var fifth = rewards.Where(r => r.RoadType == 1 && r.SeasonLevel % 5 == 0 && r.SeasonLevel is > 0 and < 30).ToArray();
        Assert.All(fifth, r => Assert.Equal(chestCost.Values.Max(), Worth(r)));
        // The last premium reward is captain cards with gems as the alternative, so an owner of
        // the captain still gets something of use.
        var top = rewards.Single(r => r.RoadType == 1 && r.SeasonLevel == 30);
        Assert.Equal(GameItemType.CaptainCards, items[top.ItemId]);
        Assert.Equal(GameItemType.Gems, items[top.AlternativeItemId]);
    }

    /// <summary>
    /// Fixes the shared tables for the calls above; both type arguments must be written out, as
    /// neither can be inferred without parameters.
    /// </summary>
    private static IReadOnlyList<TParam> Rows<T, TParam>()
        where T : TableEntity<TParam>, new()
        where TParam : class => _tables.Rows<T, TParam>();
}
