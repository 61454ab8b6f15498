/*
 * Checks the readers of tables shared by the whole game: each takes its rows from a
 * `GameWideTables` built over in-memory text, and an absent table or a repeated key surfaces in
 * the reader's constructor, before a question is asked.
 */
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Tests.GameData;

public sealed class GameWideTableTests
{
    [Fact]
    public void Shared_tables_are_read_from_their_own_folder_and_answer_by_key()
    {
        var boosts = new TimedBoostData(Tables(("Game/Boosts", "BoostType,Factor,Duration\n1,2,1800\n3,3,600")));

        Assert.Equal((2.0, 1800L), (boosts.GetFactor(1), boosts.GetDuration(1)));
        Assert.Equal(600, boosts.GetDuration(3));
        // Key 2 lies between the two keys given, so a reader that fell back to a neighbouring row
        // or to a default would be caught here.
        Assert.Throws<KeyNotFoundException>(() => boosts.GetFactor(2));
    }

    [Fact]
    public void A_missing_shared_table_or_a_key_given_twice_fails_its_reader()
    {
        var missing = Assert.Throws<MissingTableException>(() => new PermanentIncomeBoostData(Tables()));
        Assert.Equal("Game/PermanentIncomeBoosts", missing.Table);

        var twice = Assert.Throws<InvalidTableException>(() =>
            new PermanentIncomeBoostData(Tables(("Game/PermanentIncomeBoosts", "IncomeBoostType,Factor\n1,0.25\n1,0.75"))));
        Assert.Contains("key 1 twice", twice.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Paths are given in full, folder included, because the readers add "Game/" themselves. Called
    /// with no arguments it gives a source without tables.
    /// </summary>
    private static GameWideTables Tables(params (string Path, string Text)[] tables)
    {
        var source = new MemoryTableSource();
        foreach (var (path, text) in tables)
            source.With(path, text);
        return new GameWideTables(new ImportEntityProvider(source));
    }
}
