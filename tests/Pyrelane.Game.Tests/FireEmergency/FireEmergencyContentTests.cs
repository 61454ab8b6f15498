/*
 * Loads the game's own tables from the content folder and checks relations between rows that the
 * battle and its screens depend on, not the numbers themselves. The tables are loaded into one
 * static field that the tests read and do not change. Most checks go over the rows of the summary,
 * where MedalCount is the difficulty, and follow their ids into the captain, damage, chest and
 * season point tables.
 */
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.CaptainTables;
using Pyrelane.Game.GameData.Tables.EventTables;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>The rules of the shipped fire-emergency tables that a change of numbers could break.</summary>
public sealed class FireEmergencyContentTests
{
    private static readonly GameWideTables _tables = new(new ImportEntityProvider(new FileTableSource(ContentTests.Root)));

    private static IReadOnlyList<FireEmergencySummaryEntity.Param> Summary =>
        _tables.Rows<FireEmergencySummaryEntity, FireEmergencySummaryEntity.Param>();

    [Fact]
    public void The_summary_is_a_full_grid_of_difficulties_from_0_by_levels_from_1_each_pair_once()
    {
        var data = new FireEmergencyImporter(_tables);
        data.Initialize();

        // Compared with an unbroken range, so a gap fails: difficulties 0, 1, 3 have a highest of
        // 3 and would have to be 0, 1, 2, 3.
        Assert.Equal(Enumerable.Range(0, data.HighestDifficultyLevel + 1), data.DifficultyLevels.Order());
        Assert.Equal(Enumerable.Range(1, data.HighestLevel), data.Levels.Order());
        // The row count alone would miss a doubled pair that makes up for a missing one. With 2
        // difficulties and 3 levels there must be 6 rows, and the next line wants 6 different
        // pairs as well.
        Assert.Equal(data.DifficultyLevels.Count * data.Levels.Count, Summary.Count);
        Assert.Equal(Summary.Count, Summary.Select(static r => (r.MedalCount, r.Level)).Distinct().Count());
    }

    [Fact]
    public void Every_fire_burns_with_whole_second_limits_and_a_days_captain_limit_never_falls_nor_outnumbers_the_stage_s_posts()
    {
        Assert.All(Summary, static r =>
        {
            Assert.True(r.FireHP > 0);
            // Hits land on whole seconds, so a fraction in the limit would be time in which no
            // turn can fall.
            Assert.True(r.MaximumDurationInSeconds > 0 && r.MaximumDurationInSeconds == Math.Floor(r.MaximumDurationInSeconds));
            Assert.InRange(r.MaximumCaptains, 1, Game.FireEmergency.Scene.City.FireEmergencyCityView.Places);
        });
        foreach (var day in Summary.GroupBy(static r => r.MedalCount))
        {
            // A list equal to its own sorted copy never falls. Limits 1, 2, 2 pass; 2, 1, 2 fail,
            // since sorted they read 1, 2, 2.
            var limits = day.OrderBy(static r => r.Level).Select(static r => r.MaximumCaptains).ToList();
            Assert.Equal(limits.Order(), limits);
        }
    }

    [Fact]
    public void The_first_level_falls_to_captain_1_alone_at_its_first_level_without_crits_with_a_quarter_of_the_time_to_spare()
    {
        // Damage is listed by rarity and level, so the captain's rarity has to be looked up first.
        // Single fails on a missing row as well as on a doubled one.
        var rarity = _tables.Rows<CaptainSummaryEntity, CaptainSummaryEntity.Param>().Single(static c => c.CaptainID == 1).RarityID;
        var damage = _tables.Rows<DamageToLevelEntity, DamageToLevelEntity.Param>().Single(r => r.Rarity == rarity && r.Level == 1).Damage;
        var first = Summary.Single(static r => r.MedalCount == 0 && r.Level == 1);

        // Three quarters of the time must be enough: with 10 damage a second and a limit of 60
        // seconds, the fire may hold up to 450 HP.
        Assert.True(damage * 0.75 * first.MaximumDurationInSeconds >= first.FireHP, $"{damage}/s for 3/4 of {first.MaximumDurationInSeconds} s puts out no {first.FireHP} HP");
    }

    [Fact]
    public void Every_level_earns_season_points_and_every_chest_it_wins_unlocks_on_a_timer_for_an_even_price()
    {
        var points = _tables.Rows<FireEmergencySeasonPointsEntity, FireEmergencySeasonPointsEntity.Param>();
        // The points are not made distinct, so a level listed twice fails just as a missing one
        // does.
        Assert.Equal(Summary.Select(static r => r.Level).Distinct().Order(), points.Select(static p => p.EmergencyLevel).Order());
        Assert.All(points, static p => Assert.True(p.SeasonPoints > 0));

        // Building the dictionary fails on a doubled chest id, and the lookup below fails on a
        // reward chest that is not in the table.
        var chests = _tables.Rows<CaptainPartsChestsEntity, CaptainPartsChestsEntity.Param>().ToDictionary(static c => c.ChestID);
        Assert.All(Summary.Select(static r => r.RewardChestID).Distinct(), id =>
        {
            Assert.True(chests[id].UnlockTime > 0);
            Assert.Equal(0, chests[id].GemCost % 2);
        });
        // A chest with more parts may not cost less. The sort is stable, so chests with the same
        // number of parts keep the table's order, and their costs may not fall in that order
        // either.
        var byWorth = chests.Values.OrderBy(static c => c.PartsInChest).Select(static c => c.GemCost).ToList();
        Assert.Equal(byWorth.Order(), byWorth);
    }

    [Fact]
    public void Each_of_the_six_dangers_has_its_look_and_a_name_in_both_languages()
    {
        var config = FireEmergencyConfig.Shipped;

        Assert.Equal(6, config.DangerSettings.Count);
        // Goes through the enum rather than the settings, so a danger without settings is found
        // too.
        Assert.All(Enum.GetValues<FireEmergencyDangerType>(), danger =>
        {
            var settings = config.GetDangerSettings(danger);
            // Text in the colour of its own background could not be read.
            Assert.NotEqual(settings.Color, settings.TextColor);
            Assert.NotNull(Presentation.Texts.Tables.Get("en", settings.NameTerm));
            Assert.NotNull(Presentation.Texts.Tables.Get("de", settings.NameTerm));
        });
    }
}
