/*
 * Feeds FireEmergencyImporter small tables held in memory and checks what it answers by difficulty
 * and level. Load joins the header and the rows, initializes the importer and returns it ready to
 * be asked. The repeated pair is tested without Load, because there Initialize itself has to
 * throw.
 */
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>The balancing table read by difficulty and level, in the order the table gives them.</summary>
public sealed class FireEmergencyDataTests
{
    /// <summary>
    /// Ends in a line break, so the rows can be added straight after it.
    /// </summary>
    private const string Header = "MedalCount,Level,MaximumCaptains,FireHP,MaximumDurationInSeconds,RewardChestID\n";

    private static FireEmergencyImporter Load(string rows)
    {
        var data = new FireEmergencyImporter(new GameWideTables(new ImportEntityProvider(
            new MemoryTableSource().With(GameWideTables.Prefix + "FireEmergencySummary", Header + rows))));
        data.Initialize();
        return data;
    }

    [Fact]
    public void Difficulties_and_levels_keep_the_tables_order_and_the_days_levels_are_those_of_difficulty_0()
    {
        // Difficulty 1 comes first and lists its levels as 3, 2, 1, so both orders can be told
        // apart: DifficultyLevels keeps the rows' order, [1, 0], while Levels is [1, 2, 3] from
        // the rows of difficulty 0.
        var data = Load("1,3,2,900,60,2\n1,2,2,800,60,1\n1,1,1,700,60,1\n0,1,1,400,60,1\n0,2,2,500,45,1\n0,3,3,600,30,3\n");

        Assert.Equal([1, 0], data.DifficultyLevels);
        Assert.Equal(1, data.HighestDifficultyLevel);
        Assert.Equal([1, 2, 3], data.Levels);
        Assert.Equal(3, data.HighestLevel);
        Assert.Equal((3, 600.0, 30.0, 3), (data.GetMaxCaptains(0, 3), data.GetFireHp(0, 3), data.GetMaximumDurationInSeconds(0, 3), data.GetRewardChestId(0, 3)));
        Assert.Equal(800, data.GetFireHp(1, 2));
        Assert.Equal(1.0, data.GetTurnDurationInSeconds());
        // A difficulty or level outside the table throws instead of falling back to a neighbouring
        // row.
        Assert.Throws<KeyNotFoundException>(() => data.GetFireHp(2, 1));
        Assert.Throws<KeyNotFoundException>(() => data.GetFireHp(0, 4));
    }

    [Fact]
    public void A_pair_given_twice_fails_the_load()
    {
        // The rows differ in fire health but share difficulty 0 and level 1, which together form
        // the key.
        var data = new FireEmergencyImporter(new GameWideTables(new ImportEntityProvider(
            new MemoryTableSource().With(GameWideTables.Prefix + "FireEmergencySummary", Header + "0,1,1,400,60,1\n0,1,2,500,60,1\n"))));

        Assert.Throws<ArgumentException>(data.Initialize);
    }
}
