/*
 * Checks how a captain's card total becomes a level, a rest towards the next level and a strength,
 * and how the table lookups behind this treat values at or beyond their limits. The first tests
 * change card amounts on a loaded world and read the captain model's reactive values. The later
 * ones ask CaptainData directly, once over small tables written in the test so that the strength
 * can be worked out by hand.
 */
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Tests.Captains;

public sealed class CaptainModelTests : IDisposable
{
    private readonly CaptainWorld _world = new CaptainWorld().Load();

    public void Dispose() => _world.Dispose();

    // Rare thresholds: 1, 4, 9, ... 200 at level 10.
    [Theory]
    [InlineData(0, 0, 0, 1, false)]
    [InlineData(1, 1, 0, 3, true)]
    [InlineData(3, 1, 2, 3, true)]
    [InlineData(4, 2, 0, 5, true)]
    [InlineData(8, 2, 4, 5, true)]
    [InlineData(200, 10, 0, 0, true)]
    [InlineData(230, 10, 30, 0, true)]
    public void Level_and_cards_follow_the_cumulative_thresholds(int cards, int level, long within, long step, bool owned)
    {
        // The thresholds are totals, so the model subtracts the one already reached. With 8 cards,
        // level 2 was reached at 4, which leaves 4 within a step of 9 - 4 = 5. At level 10 the
        // step is 0 and surplus cards stay visible: 230 - 200 = 30.
        var captain = _world.WithCards(1, cards);

        Assert.Equal(CaptainRarity.Rare, captain.Rarity);
        Assert.Equal((level, within, step, owned), (captain.Level.Value, captain.CardsAmount.Value, captain.CardsRequiredForNextLevel.Value, captain.Owned.Value));
        Assert.Equal(level == 10, captain.IsAtMaxLevel);
    }

    [Fact]
    public void Cards_crossing_several_thresholds_raise_the_level_in_one_change()
    {
        // Subscribing reports level 1 at once. The jump to 41 cards passes the thresholds of
        // levels 2 and 3, and listeners must see only the final level 4, not the ones between.
        var captain = _world.WithCards(2, 1);
        var levels = new List<int>();
        using var _ = captain.Level.Subscribe(levels.Add);

        captain.GameItem.AddAmount(40);

        Assert.Equal([1, 4], levels);
        Assert.Equal(_world.Data.GetStrength(4, CaptainRarity.Common, 1.5), captain.Strength.Value);
    }

    [Fact]
    public void Lookups_clamp_the_level_and_refuse_what_the_tables_lack()
    {
        var data = _world.Data;

        // Level 0 stands for a captain not owned and needs no cards; at the top level nothing is
        // left to collect, so the next amount is 0 as well.
        Assert.Equal(0, data.GetRequiredCardAmountForLevel(0, CaptainRarity.Epic));
        Assert.Equal(0, data.GetRequiredCardAmountForNextLevel(data.GetMaxLevel(), CaptainRarity.Epic));
        Assert.Equal(data.GetCardAmountForMaxLevel(CaptainRarity.Epic), data.GetRequiredCardAmountForNextLevel(data.GetMaxLevel() - 1, CaptainRarity.Epic));
        // Damage at level 0 is read as level 1, so a captain not yet owned can still show numbers.
        // A rarity or id outside the tables throws instead of falling back to a default.
        Assert.Equal(data.GetAttackDamage(1, CaptainRarity.Legendary), data.GetAttackDamage(0, CaptainRarity.Legendary));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetAttackDamage(1, (CaptainRarity)5));
        Assert.Throws<KeyNotFoundException>(() => data.GetRarity(99));
        Assert.Throws<KeyNotFoundException>(() => _world.Pool.GetCaptain(99));
    }

    [Fact]
    public void Strength_is_damage_per_second_with_critical_hits_counted()
    {
        var tables = new GameWideTables(new ImportEntityProvider(new MemoryTableSource()
            .With("Game/CaptainSummary", "CaptainID,RarityID,Skill1ID,Skill1AreaID,HasToBeBought\n1,1,1,2,false")
            .With("Game/CardsToLevel", "Level,CommonAmount,RareAmount,EpicAmount,LegendaryAmount\n1,1,1,1,1\n2,5,4,3,2")
            .With("Game/SkillToLevel", "SkillID,Level,CommonSkillEffect,RareSkillEffect,EpicSkillEffect,LegendarySkillEffect\n1,1,0.1,0.1,0.1,0.1")
            .With("Game/DamageToLevel", "Rarity,Level,Damage,AttackRate,CritChance\n1,1,10,2,0\n1,2,10,2,1")));
        var data = new CaptainData(tables, _world.Config);

        // Strength is damage times attack rate, raised by the critical chance times the extra part
        // of the multiplier. Level 1 has no critical hits: 10 * 2 = 20. At level 2 every hit is
        // critical: 20 * 1.5 = 30.
        Assert.Equal(20, data.GetStrength(1, CaptainRarity.Common, 1.5));
        Assert.Equal(30, data.GetStrength(2, CaptainRarity.Common, 1.5));
        // Captain id 1 appears twice with different rarities. Building the data has to fail at
        // once; neither row may silently win.
        Assert.Throws<InvalidTableException>(() => new CaptainData(new GameWideTables(new ImportEntityProvider(new MemoryTableSource()
            .With("Game/CaptainSummary", "CaptainID,RarityID,Skill1ID,Skill1AreaID,HasToBeBought\n1,1,1,2,false\n1,2,1,2,false")
            .With("Game/CardsToLevel", "Level,CommonAmount,RareAmount,EpicAmount,LegendaryAmount\n1,1,1,1,1")
            .With("Game/SkillToLevel", "SkillID,Level,CommonSkillEffect,RareSkillEffect,EpicSkillEffect,LegendarySkillEffect\n1,1,0.1,0.1,0.1,0.1")
            .With("Game/DamageToLevel", "Rarity,Level,Damage,AttackRate,CritChance\n1,1,10,2,0"))), _world.Config));
    }
}
