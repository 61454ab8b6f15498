/*
 * Checks how a `Stat` folds its base value and its modifiers into one number, and when a modifier
 * comes and goes. Flat values are added first, then come the percentages, then the division by the
 * efficiencies. A modifier is added together with an owner, and ending that owner removes it and
 * recalculates the value. Previews and the lasting value use the same formula but leave out
 * passing modifiers.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Tests.GameData;

public sealed class StatTests
{
    private readonly RecordingLogger _logger = new();

    public static TheoryData<double, (StatModType Type, double Value)[], double> Formulas() => new()
    {
        { 7, [], 7 },
        { 10, [(StatModType.Flat, 5), (StatModType.PercentAdd, 0.5), (StatModType.PercentAdd, 0.25), (StatModType.EfficiencyAdd, 1)], 13.125 },
        { 8, [(StatModType.PercentMultiply, 0.25), (StatModType.PercentMultiply, 0.5)], 15 },
        { 15, [(StatModType.EfficiencyMultiply, 0.25), (StatModType.EfficiencyMultiply, 0.5)], 8 },
        { 8, [(StatModType.EfficiencyMultiply, 5)], 8.0 / 6 },
    };

    [Theory]
    [MemberData(nameof(Formulas))]
    public void The_final_value_folds_each_kind_of_modifier_in_its_own_way(
        double baseValue, (StatModType Type, double Value)[] modifiers, double expected)
    {
        var stat = new Stat(baseValue);
        foreach (var (type, value) in modifiers)
            stat.AddModifier(new StatModifier(value, type, this), Owner());

        Assert.Equal(expected, stat.CurrentValue.Value, 12);
    }

    [Fact]
    public void A_modifier_over_a_changing_value_moves_every_stat_that_holds_it_and_leaves_with_its_owner()
    {
        var boost = new ReactiveProperty<double>(1);
        // One modifier object is shared by two stats, each with its own owner, so removal from one
        // must not affect the other.
        var modifier = boost.ToStatModifier(StatModType.EfficiencyAdd, this);
        var calls = new Stat(8);
        var trips = new Stat(20);
        var callsOwner = Owner();
        calls.AddModifier(modifier, callsOwner);
        trips.AddModifier(modifier, Owner());
        var seen = new List<double>();
        using var _ = calls.CurrentValue.Subscribe(seen.Add);

        boost.Value = 3;
        // With the boost at 3, both are divided by 4: 8 / 4 = 2 and 20 / 4 = 5.
        Assert.Equal((2, 5), (calls.CurrentValue.Value, trips.CurrentValue.Value));

        callsOwner.Dispose();
        boost.Value = 4;
        Assert.Equal((8, 4), (calls.CurrentValue.Value, trips.CurrentValue.Value));
        // Subscribing delivers the current 4 at once. The later boost of 4 adds no entry, which
        // shows that the stat no longer listens to it.
        Assert.Equal([4, 2, 8], seen);
    }

    [Fact]
    public void The_same_modifier_added_twice_counts_twice_and_each_owner_takes_one_away()
    {
        var stat = new Stat(1);
        var modifier = new StatModifier(2, StatModType.Flat, this);
        var first = Owner();
        stat.AddModifier(modifier, first);
        stat.AddModifier(modifier, Owner());
        Assert.Equal(5, stat.CurrentValue.Value);

        // Removal takes away one entry, not all entries equal to the modifier: 1 + 2 + 2 = 5
        // becomes 3.
        first.Dispose();
        Assert.Equal(3, stat.CurrentValue.Value);
    }

    [Fact]
    public void An_owner_that_has_already_ended_takes_its_modifier_away_at_once()
    {
        var stat = new Stat(4);
        var ended = Owner();
        ended.Dispose();

        stat.AddModifier(new StatModifier(10, StatModType.Flat, this), ended);

        Assert.Equal(4, stat.CurrentValue.Value);
    }

    [Fact]
    public void A_passing_modifier_moves_the_value_but_not_the_lasting_value_nor_a_preview()
    {
        var stat = new Stat(12);
        stat.AddModifier(new StatModifier(0.5, StatModType.PercentMultiply, this), Owner());
        var lesson = Owner();
        stat.AddModifier(new StatModifier(5, StatModType.EfficiencyMultiply, this, passing: true), lesson);

        // The passing modifier divides 12 * 1.5 = 18 by 6. The preview starts from 18 rather than
        // 3, hence 9.
        Assert.Equal(3, stat.CurrentValue.Value, 9);
        Assert.Equal(18, stat.LastingValue.Value, 9);
        Assert.Equal(9, stat.ApplyVirtual(1, StatModType.EfficiencyAdd), 9);

        lesson.Dispose();
        Assert.Equal(18, stat.CurrentValue.Value, 9);
        Assert.Equal(18, stat.LastingValue.Value, 9);
    }

    [Fact]
    public void A_preview_gives_the_value_with_one_more_modifier_and_leaves_the_stat_alone()
    {
        var stat = new Stat(12);
        stat.AddModifier(new StatModifier(0.5, StatModType.PercentMultiply, this), Owner());

        Assert.Equal(18, stat.ApplyVirtual(0, StatModType.Flat));
        Assert.Equal(9, stat.ApplyVirtual(1, StatModType.EfficiencyAdd));
        // The preview stacks on the modifier already present: 12 * 1.5 * 2 = 36.
        Assert.Equal(36, stat.ApplyVirtual(1, StatModType.PercentMultiply));
        Assert.Equal(18, stat.CurrentValue.Value);
        // An unknown kind is refused both ways, but with different exceptions.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => stat.ApplyVirtual(1, (StatModType)5));
        Assert.Equal("modifierType", e.ParamName);
        Assert.Throws<KeyNotFoundException>(() => stat.AddModifier(new StatModifier(1, (StatModType)7, this), Owner()));
    }

    [Fact]
    public void A_disposed_stat_ignores_new_modifiers_and_registers_nothing_with_their_owner()
    {
        var stat = new Stat(3);
        var boost = new ReactiveProperty<double>(1);
        stat.AddModifier(boost.ToStatModifier(StatModType.Flat, this), Owner());
        stat.Dispose();
        var owner = Owner();

        // The stat froze at 3 + 1 = 4 when it was disposed. The owner's count of 0 shows that no
        // removal was left behind in it.
        stat.AddModifier(new StatModifier(5, StatModType.Flat, this), owner);
        boost.Value = 9;

        Assert.Equal(4, stat.CurrentValue.Value);
        Assert.Equal(0, owner.Count);
    }

    [Fact]
    public void An_upgradeable_stat_follows_its_level_and_keeps_its_modifiers()
    {
        var level = new ReactiveProperty<int>(3);
        var cost = new UpgradeableStat(level, l => l * 100.0);
        // The discount applies to whatever the level yields: 300 * 0.8 = 240, then 400 * 0.8 =
        // 320. After disposal the level no longer moves the cost.
        cost.AddModifier(new StatModifier(-0.2, StatModType.PercentAdd, this), Owner());
        Assert.Equal(240, cost.CurrentValue.Value, 9);

        level.Value = 4;
        Assert.Equal(400, cost.BaseValue.Value);
        Assert.Equal(320, cost.CurrentValue.Value, 9);

        cost.Dispose();
        level.Value = 5;
        Assert.Equal(320, cost.CurrentValue.Value, 9);
    }

    private Disposer Owner() => new(_logger, DisposerType.Level);
}
