/*
 * Tests how a fire station's bottleneck is found in a tree of categories and rooms. Figures enter
 * at the leaves through a fake provider, each group takes its value from its children, and the
 * weakest group becomes the global one. Leaf and Group describe a small tree, Build turns it into
 * a model, and a later Set on the fake must move the flags at once. Other tests run the shipped
 * configuration or end the lifecycle to check that the tree lets go of its figures.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.FireStation;
using Source = Pyrelane.Game.Economy.Statistics.Bottlenecks.ThroughputCalculateSourceType;

namespace Pyrelane.Game.Tests.Economy.Statistics;

/// <summary>The contest for a station's bottleneck, on the shipped tree and on small trees of its own.</summary>
public sealed class BottleneckTreeTests
{
    private static readonly IReadOnlySet<AreaType> _allRooms = Enum.GetValues<AreaType>().ToHashSet();

    private readonly CustomLifecycle _lifecycle = new();
    private readonly FakeThroughput _figures = new();

    /// <summary>
    /// The rows cover a lowest value in the middle, a tie and a lowest value at the end. With 5, 5,
    /// 9 both A and B are lowest, and A keeps the group because it comes first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12.0, 7, 9 }, "B")]
    [InlineData(new[] { 5.0, 5, 9 }, "A")]
    [InlineData(new[] { 3.0, 8, 1 }, "C")]
    public void The_lowest_sibling_holds_its_group_and_on_a_tie_the_one_built_first_keeps_it(double[] values, string holder)
    {
        // Each leaf gets its own figure source, counted from 1, because leaves sharing a source
        // would overwrite each other's value.
        var model = Build(Group("Top", ThroughputCalculationType.MinOfChildren, values.Select((v, i) => Leaf(((char)('A' + i)).ToString(), (Source)(i + 1), v))));

        var top = model.BottleneckEntries.Single();
        Assert.Equal(values.Min(), top.ThroughputValue.Value);
        Assert.Equal(holder, Holder(top));
    }

    [Fact]
    public void A_sibling_falling_below_the_holder_takes_the_group_at_once_and_a_holder_rising_hands_it_on()
    {
        var model = Build(Group("Top", ThroughputCalculationType.MinOfChildren, [Leaf("A", Source.LobbyIncidentsPerMinute, 5), Leaf("B", Source.KitchenIncidentsPerMinute, 8)]));
        var top = model.BottleneckEntries.Single();
        Assert.Equal("A", Holder(top));

        // B does not hold the group, yet its drop must be compared at once (staff fired, water running short).
        _figures.Set(Source.KitchenIncidentsPerMinute, 2);
        Assert.Equal("B", Holder(top));

        // The holder rises from 2 to 9, so A with its unchanged 5 is lowest again. The group must
        // look at all its children here, not just at the one that changed.
        _figures.Set(Source.KitchenIncidentsPerMinute, 9);
        Assert.Equal("A", Holder(top));
    }

    [Fact]
    public void A_percentage_below_one_outranks_every_figure_per_minute_until_it_reaches_one()
    {
        // The numbers are chosen so that plain comparison would be wrong: 0.5 calls per minute is
        // less than 0.8, yet the percentage must win because it is below one.
        var model = Build(
            Group("Calls", ThroughputCalculationType.MinOfChildren, [Leaf("Phones", Source.LobbyIncidentsPerMinute, 0.5)]),
            Group("Water", ThroughputCalculationType.MinOfChildren,
                [Leaf("Supply", Source.WaterStationEfficiencyPercent, 0.8, BottleneckEntryValueType.PercentThroughput)],
                BottleneckEntryValueType.PercentThroughput));

        Assert.Equal("Water", model.GlobalGroup.Value.EntryKey);
        Assert.Equal(AreaEfficiencyType.Bottleneck, model.BottleneckEntries[1].AreaEfficiencyType.Value);

        // At exactly 1.0 the percentage no longer limits anything, so the boundary itself counts
        // as fine and the per-minute group takes over.
        _figures.Set(Source.WaterStationEfficiencyPercent, 1.0);
        Assert.Equal("Calls", model.GlobalGroup.Value.EntryKey);
        Assert.Equal(AreaEfficiencyType.Ok, model.BottleneckEntries[1].AreaEfficiencyType.Value);
        Assert.Equal(AreaEfficiencyType.Bottleneck, model.BottleneckEntries[0].AreaEfficiencyType.Value);
    }

    [Fact]
    public void On_the_shipped_tree_the_slowest_room_is_flagged_its_siblings_warned_and_the_flag_moves_with_an_upgrade()
    {
        _figures.Set(Source.LobbyIncidentsPerMinute, 18);
        _figures.Set(Source.GarageIncidentsPerMinute, 3.6);
        _figures.Set(Source.EquipmentIncidentsPerMinute, 3);
        _figures.Set(Source.KitchenIncidentsPerMinute, 6);
        _figures.Set(Source.BathroomIncidentsPerMinute, 6);
        // An unset figure reads as 0, and a percentage below one outranks the per-minute groups,
        // so without this line water would be the bottleneck throughout.
        _figures.Set(Source.WaterStationEfficiencyPercent, 1);
        // Leaving out the medical rooms keeps the fire calls as the only child of the resolution
        // group.
        var rooms = _allRooms.Except([AreaType.MedicalGarage, AreaType.MedicalEquipment]).ToHashSet();
        var model = new FireStationBottlenecksModel(_lifecycle, _figures, rooms, BottlenecksPanelConfig.Shipped);

        var resolution = model.BottleneckEntries.Single(e => e.EntryKey == "Bottleneck.Resolution");
        var fire = resolution.ChildEntries.Single();
        Assert.Equal("Bottleneck.FireCalls", fire.EntryKey);
        Assert.Equal("Bottleneck.Resolution", model.GlobalGroup.Value.EntryKey);
        // The value travels up two levels: the lower of garage 3.6 and equipment 3 becomes that of
        // the fire calls and then of the resolution group.
        Assert.Equal(3, resolution.ThroughputValue.Value, 9);
        Assert.Equal(AreaEfficiencyType.Bottleneck, Class(model, "Bottleneck.Equipment"));
        Assert.Equal(AreaEfficiencyType.AdjacentToBottleneck, Class(model, "Bottleneck.Garage"));
        // Rooms outside the limiting group are not marked at all; the warning is only for siblings
        // of the flagged room.
        Assert.Equal(AreaEfficiencyType.None, Class(model, "Bottleneck.Kitchen"));

        // With equipment at 12, the garage's 3.6 is the lowest of the two and they swap flags,
        // while the group stays the global bottleneck.
        _figures.Set(Source.EquipmentIncidentsPerMinute, 12);
        Assert.Equal(AreaEfficiencyType.Bottleneck, Class(model, "Bottleneck.Garage"));
        Assert.Equal(AreaEfficiencyType.AdjacentToBottleneck, Class(model, "Bottleneck.Equipment"));

        // Both rooms of the calls past the cooldown's 12 a minute: the crews' rest limits the station now.
        _figures.Set(Source.GarageIncidentsPerMinute, 30);
        _figures.Set(Source.EquipmentIncidentsPerMinute, 30);
        // The fire calls now stand at 30 and the lobby at 18, so 12 is the lowest, which equals
        // the kitchen's 6 plus the bathroom's 6. Those two rooms tie, and the kitchen keeps the
        // flag.
        Assert.Equal("Bottleneck.Cooldown", model.GlobalGroup.Value.EntryKey);
        Assert.Equal(AreaEfficiencyType.Bottleneck, Class(model, "Bottleneck.Kitchen"));
        Assert.Equal(AreaEfficiencyType.AdjacentToBottleneck, Class(model, "Bottleneck.Bathroom"));
        Assert.Equal(AreaEfficiencyType.None, Class(model, "Bottleneck.Garage"));
    }

    [Fact]
    public void Rooms_the_station_lacks_are_left_out_and_mixed_value_types_are_refused()
    {
        var rooms = new HashSet<AreaType> { AreaType.Lobby, AreaType.Garage, AreaType.Equipment };
        var model = new FireStationBottlenecksModel(_lifecycle, _figures, rooms, BottlenecksPanelConfig.Shipped);
        // Lacking rooms take their empty parents with them: without a kitchen and a bathroom the
        // cooldown group is gone too. No figure is set because only the shape of the tree is
        // checked.
        Assert.Equal(["Bottleneck.Lobby", "Bottleneck.Resolution"], model.BottleneckEntries.Select(e => e.EntryKey));
        Assert.Equal(["Bottleneck.FireCalls"], model.BottleneckEntries[1].ChildEntries.Select(e => e.EntryKey));

        var mixed = Group("Mixed", ThroughputCalculationType.MinOfChildren,
            [Leaf("A", Source.LobbyIncidentsPerMinute, 1), Leaf("B", Source.WaterStationEfficiencyPercent, 1, BottleneckEntryValueType.PercentThroughput)]);
        // A percentage and a rate per minute cannot share a minimum, and the refusal comes while
        // the model is being built.
        var error = Assert.Throws<InvalidOperationException>(() => Build(mixed));
        Assert.Equal("Cannot do operations combining stats of different value types", error.Message);
    }

    [Fact]
    public void After_the_layout_ends_no_value_of_the_old_tree_changes()
    {
        var model = Build(Group("Top", ThroughputCalculationType.MinOfChildren, [Leaf("A", Source.LobbyIncidentsPerMinute, 5)]));
        // Resetting the lifecycle ends the model's subscriptions. Its last values stay readable,
        // so the old 5 remains although the source has dropped to 1.
        _lifecycle.Reset();
        _figures.Set(Source.LobbyIncidentsPerMinute, 1);
        Assert.Equal(5, model.BottleneckEntries[0].ThroughputValue.Value);
    }

    /// <summary>
    /// Finds the flagged direct child by key. Single throws when none or several are flagged, so
    /// each call also checks that a group has exactly one holder.
    /// </summary>
    private static string Holder(IBottleneckEntryModel parent) =>
        parent.ChildEntries.Single(c => c.AreaEfficiencyType.Value == AreaEfficiencyType.Bottleneck).EntryKey;

    private static AreaEfficiencyType Class(FireStationBottlenecksModel model, string key)
    {
        // Flattens the tree by recursion, a parent before its children, so that rooms nested two
        // levels down are found as well. A missing or repeated key makes Single throw.
        IEnumerable<IBottleneckEntryModel> All(IEnumerable<IBottleneckEntryModel> entries) => entries.SelectMany(e => All(e.ChildEntries).Prepend(e));
        return All(model.BottleneckEntries).Single(e => e.EntryKey == key).AreaEfficiencyType.Value;
    }

    /// <summary>
    /// Makes a model over the given categories, with all rooms present so that no leaf is filtered
    /// out. Icon settings are generated for each category and its direct leaves, so their keys all
    /// have an entry.
    /// </summary>
    private FireStationBottlenecksModel Build(params BottleneckCategoryConfig[] categories)
    {
        var icons = categories.SelectMany(c => c.ChildEntries.Prepend(c)).Select(c => new BottleneckIconSettings(c.Key, Art.Icons.IconName.Chart, Art.Icons.IconName.Chart));
        var config = new BottlenecksPanelConfig(categories, [.. icons], [], 40, Art.Icons.IconName.Chart);
        return new FireStationBottlenecksModel(_lifecycle, _figures, _allRooms, config);
    }

    /// <summary>
    /// Describes a leaf and, as a side effect, writes its starting figure to the fake, so that a
    /// model built afterwards starts from it. Each leaf sits in the lobby, as these small trees
    /// depend on the source and not on the room.
    /// </summary>
    private BottleneckEntryConfig Leaf(string key, Source source, double value, BottleneckEntryValueType type = BottleneckEntryValueType.ThroughputPerMinute)
    {
        _figures.Set(source, value);
        // Leaves here compete inside their category and are flagged by it, as the shipped rooms are.
        return new BottleneckEntryConfig(key, AreaType.Lobby, source, type, EfficiencyCalculationType.Calculate);
    }

    /// <summary>
    /// Copying the leaves into a list runs any lazy sequence here, so the figures written by Leaf
    /// are in place before the model is built.
    /// </summary>
    private static BottleneckCategoryConfig Group(
        string key, ThroughputCalculationType calculation, IEnumerable<BottleneckEntryConfig> leaves,
        BottleneckEntryValueType type = BottleneckEntryValueType.ThroughputPerMinute) =>
        new(key, calculation, EfficiencyCalculationType.Calculate, type, [], [.. leaves]);

    /// <summary>
    /// Hands out one live property per source to both the test and the model, so a figure set after
    /// building reaches the tree at once.
    /// </summary>
    private sealed class FakeThroughput : IStatisticsThroughputProvider
    {
        private readonly Dictionary<Source, ReactiveProperty<double>> _values = [];

        public void Set(Source source, double value) => Get(source).Value = value;

        public IReadOnlyReactiveProperty<double> GetThroughputBySourceType(Source source) => Get(source);

        /// <summary>
        /// Creates the property on first use from either side, starting at 0. If the model asks
        /// before the test sets a value, the later Set still changes the very property the model
        /// follows.
        /// </summary>
        private ReactiveProperty<double> Get(Source source) =>
            _values.TryGetValue(source, out var value) ? value : _values[source] = new ReactiveProperty<double>(0);
    }
}
