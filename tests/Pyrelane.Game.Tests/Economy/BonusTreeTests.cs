/*
 * Checks the tree of cost-reduction bonuses: which nodes a small city yields, how modifiers
 * combine along a branch, and that ids stay unique. The constructor builds a fresh tree for each
 * test from in-memory tables, and the tests reach its nodes through the provider or the tree
 * itself. A modifier is tied to a disposer and drops out when that is disposed, so its owner
 * decides how long a reduction lasts.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Tests.Economy;

public sealed class BonusTreeTests
{
    private readonly BoostClock _clock = new();
    private readonly BonusTree _tree;
    private readonly BonusNodeProvider _nodes;

    public BonusTreeTests()
    {
        // Station 1 has two rows for area type 2, one per level, yet they must lead to a single
        // garage node, since nodes stand for areas and not for levels.
        var source = new MemoryTableSource()
            .With("FireStationData", "FireStationId,Cost,DurationInSeconds\n1,0,0\n2,9000,60")
            .With("AreaData", "FireStationId,AreaType,AreaLevel,Cost,DurationInSeconds\n1,0,1,0,0\n1,2,1,0,0\n1,2,2,500,30\n2,3,1,0,0")
            .With("AreaComplexUnlock", "ComplexId,FireStationId,Cost,DurationInSeconds");
        var city = new CityData("", new ImportEntityProvider(source), new RecordingLogger());
        _tree = new BonusTree(_clock.Owner, new BonusTreeBuilder(city));
        _nodes = new BonusNodeProvider(_tree);
    }

    [Fact]
    public void Each_station_gets_a_root_with_one_node_per_area_and_no_bonus_to_begin_with()
    {
        Assert.Equal(
            [
                "FireStationCostReduction.1", "AreaCostReduction.AreaId[FireStationId: 1 AreaId: Lobby]",
                "AreaCostReduction.AreaId[FireStationId: 1 AreaId: Garage]", "FireStationCostReduction.2",
                "AreaCostReduction.AreaId[FireStationId: 2 AreaId: Kitchen]",
            ],
            _tree.GetAllNodes().Select(n => n.Id));
        var garage = _nodes.GetAreaCostReductionNode(new AreaId(1, AreaType.Garage))!;
        Assert.Equal("FireStationCostReduction.1", garage.ParentNode!.Id);
        Assert.All(_tree.GetAllNodes(), n => Assert.Equal(0, n.CompleteBonus.Value));
        // Station 2 has only a kitchen row, so asking for its garage gives null rather than a node
        // made on demand.
        Assert.Null(_nodes.GetAreaCostReductionNode(new AreaId(2, AreaType.Garage)));
    }

    [Fact]
    public void A_reduction_on_an_area_or_on_its_station_lowers_that_area_until_its_owner_ends()
    {
        var garage = _nodes.GetAreaCostReductionNode(new AreaId(1, AreaType.Garage))!;
        var lobby = _nodes.GetAreaCostReductionNode(new AreaId(1, AreaType.Lobby))!;
        // A separate owner lets this one reduction end while the modifiers held by the clock's
        // owner stay in force.
        var captain = new Disposer(new RecordingLogger(), DisposerType.Level);
        garage.AddModifier(new StatModifier(-0.2, StatModType.PercentAdd, this), captain);
        Assert.Equal((-0.2, -0.2, 0.0), (garage.OwnBonus.Value, garage.CompleteBonus.Value, lobby.CompleteBonus.Value), new Close());

        var level = new ReactiveProperty<int>(1);
        var price = new UpgradeableStat(level, l => 1000.0 * l);
        // The price follows the node's reactive bonus instead of copying its number, so later
        // changes in the tree reach it without another call. Here 1000 * (1 - 0.2) = 800.
        price.AddModifier(garage.CompleteBonus.ToStatModifier(StatModType.PercentAdd, this), _clock.Owner);
        Assert.Equal(800, price.CurrentValue.Value, 9);

        // The station's bonus reaches both areas: the garage gets -0.2 - 0.1 = -0.3, the lobby 0 -
        // 0.1 = -0.1.
        garage.ParentNode!.AddModifier(new StatModifier(-0.1, StatModType.PercentAdd, this), _clock.Owner);
        Assert.Equal((-0.3, -0.1), (garage.CompleteBonus.Value, lobby.CompleteBonus.Value), new Close());
        Assert.Equal(700, price.CurrentValue.Value, 9);

        // Only the garage's own -0.2 goes with this owner; the station's -0.1 remains and the
        // price settles at 900.
        captain.Dispose();
        Assert.Equal(900, price.CurrentValue.Value, 9);
    }

    [Fact]
    public void A_multiplying_child_scales_its_parent_bonus_and_ids_are_never_given_twice()
    {
        var root = _tree.CreateRootNode("Extra", 5);
        root.AddModifier(new StatModifier(-0.2, StatModType.PercentAdd, this), _clock.Owner);
        var child = root.CreateChildNode("Extra.Child", BonusCombineStrategy.Multiplicative);
        child.AddModifier(new StatModifier(-0.1, StatModType.Flat, this), _clock.Owner);
        // Multiplicative combining gives (1 - 0.2) * (1 - 0.1) - 1 = -0.28, where adding would
        // give -0.3.
        Assert.Equal(-0.28, child.CompleteBonus.Value, 12);
        Assert.Same(child, _tree.GetNode("Extra.Child"));

        var count = _tree.GetAllNodes().Count();
        // The taken id belongs to a root built from the tables, so uniqueness spans the whole tree
        // and not just siblings.
        var e = Assert.Throws<ArgumentException>(() => root.CreateChildNode("FireStationCostReduction.2", BonusCombineStrategy.Additive));
        Assert.StartsWith("Node with Id [FireStationCostReduction.2] already exists. Please provide a unique Id", e.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => _tree.CreateRootNode("Extra", 0));
        // A refused call must leave no half-registered node, neither in the tree nor under the
        // parent.
        Assert.Equal(count, _tree.GetAllNodes().Count());
        Assert.Single(root.ChildNodes);
    }

    /// <summary>
    /// Compares tuples within 1e-12, because sums such as -0.2 + -0.1 do not land exactly on -0.3
    /// in double arithmetic.
    /// </summary>
    private sealed class Close : IEqualityComparer<(double, double, double)>, IEqualityComparer<(double, double)>
    {
        public bool Equals((double, double, double) x, (double, double, double) y) =>
            Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && Near(x.Item3, y.Item3);

        public bool Equals((double, double) x, (double, double) y) => Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2);

        /// <summary>
        /// Values that count as equal may differ in their bits, so a constant is the simple hash
        /// that agrees with this Equals.
        /// </summary>
        public int GetHashCode((double, double, double) obj) => 0;

        public int GetHashCode((double, double) obj) => 0;

        private static bool Near(double a, double b) => Math.Abs(a - b) < 1e-12;
    }
}
