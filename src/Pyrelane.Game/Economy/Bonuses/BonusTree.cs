using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.Bonuses;

/// <summary>What a node's bonus is about.</summary>
public enum BonusNodeType
{
    FireStationCostReduction = 0,
    AreaCostReduction = 1,
}

/// <summary>How a child's complete bonus joins its parent's.</summary>
public enum BonusCombineStrategy
{
    Additive = 0,
    Multiplicative = 1,
}

/// <summary>
/// One bonus of the tree: its own from the modifiers put on it, and its complete one, which includes its parent's.
/// Whatever is registered with a node ends with it.
/// </summary>
public interface IBonusNode : IDisposer
{
    string Id { get; }

    IBonusTree BonusTree { get; }

    IBonusNode? ParentNode { get; }

    IEnumerable<IBonusNode> ChildNodes { get; }

    IBonusNode CreateChildNode(string nodeId, BonusCombineStrategy strategy);

    IReadOnlyReactiveProperty<double> OwnBonus { get; }

    IReadOnlyReactiveProperty<double> CompleteBonus { get; }

    void AddModifier(IReadOnlyStatModifier modifier, IDisposer disposer);
}

/// <summary>The cost-reduction bonuses of the current city, by node id.</summary>
public interface IBonusTree
{
    IBonusNode? GetNode(string nodeId);

    IEnumerable<IBonusNode> GetAllNodes();

    /// <summary>A new root; every node's value starts at 1 whatever <paramref name="baseValue"/> says.</summary>
    IBonusNode CreateRootNode(string nodeId, double baseValue);

    bool ContainsNodeId(string nodeId);

    void RegisterNode(IBonusNode node);
}

/// <summary>A node over a stat with base 1, so a modifier of -0.2 makes a bonus of -0.2.</summary>
public sealed class BonusNode : IBonusNode, IDisposable
{
    private readonly BonusCombineStrategy _bonusCombineStrategy;
    private readonly Stat _bonusNodeStat = new(1);
    private readonly CompositeDisposable _disposable = [];
    private readonly List<IBonusNode> _childNodes = [];

    public BonusNode(string id, IBonusTree tree, IBonusNode? parent, BonusCombineStrategy strategy)
    {
        Id = id ?? throw new ArgumentNullException(nameof(id));
        BonusTree = tree ?? throw new ArgumentNullException(nameof(tree));
        ParentNode = parent;
        _bonusCombineStrategy = strategy;
        _disposable.Add(_bonusNodeStat);
        var own = _bonusNodeStat.CurrentValue.Select(v => v - 1).ToReadOnlyReactiveProperty();
        _disposable.Add(own);
        OwnBonus = own;
        var complete = parent is null
            ? own
            : _bonusNodeStat.CurrentValue.CombineLatest(parent.CompleteBonus, Combine).ToReadOnlyReactiveProperty();
        _disposable.Add(complete);
        CompleteBonus = complete;
    }

    public string Id { get; }

    public IBonusTree BonusTree { get; }

    public IBonusNode? ParentNode { get; }

    public IEnumerable<IBonusNode> ChildNodes => _childNodes;

    public IReadOnlyReactiveProperty<double> OwnBonus { get; }

    public IReadOnlyReactiveProperty<double> CompleteBonus { get; }

    public IBonusNode CreateChildNode(string nodeId, BonusCombineStrategy strategy)
    {
        Bonuses.BonusTree.RefuseTaken(BonusTree, nodeId);
        var child = new BonusNode(nodeId, BonusTree, this, strategy);
        Add(child);
        _childNodes.Add(child);
        BonusTree.RegisterNode(child);
        return child;
    }

    public void AddModifier(IReadOnlyStatModifier modifier, IDisposer disposer) => _bonusNodeStat.AddModifier(modifier, disposer);

    public void Add(IDisposable item) => _disposable.Add(item);

    public void Dispose()
    {
        if (_disposable.IsDisposed)
            return;
        _childNodes.Clear();
        _disposable.Dispose();
    }

    private double Combine(double value, double parentBonus) => _bonusCombineStrategy switch
    {
        BonusCombineStrategy.Multiplicative => ((1 + parentBonus) * value) - 1,
        _ => value - 1 + parentBonus,
    };
}

/// <summary>The tree of the level, built from the city's tables as soon as anything receives it.</summary>
public sealed class BonusTree : IBonusTree
{
    private readonly IDisposer _disposer;
    private readonly Dictionary<string, IBonusNode> _nodes = [];

    public BonusTree(IDisposer disposer, IBonusTreeBuilder builder)
    {
        _disposer = disposer ?? throw new ArgumentNullException(nameof(disposer));
        ArgumentNullException.ThrowIfNull(builder);
        builder.Build(this);
    }

    public IBonusNode? GetNode(string nodeId) => _nodes.GetValueOrDefault(nodeId);

    public IEnumerable<IBonusNode> GetAllNodes() => _nodes.Values;

    public IBonusNode CreateRootNode(string nodeId, double baseValue)
    {
        RefuseTaken(this, nodeId);
        var root = new BonusNode(nodeId, this, null, BonusCombineStrategy.Additive).AddTo(_disposer);
        _nodes.Add(nodeId, root);
        return root;
    }

    public bool ContainsNodeId(string nodeId) => _nodes.ContainsKey(nodeId);

    public void RegisterNode(IBonusNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        _nodes.TryAdd(node.Id, node);
    }

    /// <summary>The id of a node: its type's name, a point and the id's text.</summary>
    public static string GetBonusNodeId(BonusNodeType nodeType, string id) => $"{nodeType}.{id}";

    internal static void RefuseTaken(IBonusTree tree, string nodeId)
    {
        if (tree.ContainsNodeId(nodeId))
            throw new ArgumentException($"Node with Id [{nodeId}] already exists. Please provide a unique Id", nameof(nodeId));
    }
}

/// <summary>Fills a bonus tree.</summary>
public interface IBonusTreeBuilder
{
    void Build(IBonusTree tree);
}

/// <summary>One root per station of the city and under it one node per area of that station.</summary>
public sealed class BonusTreeBuilder(ICityData cityData) : IBonusTreeBuilder
{
    public void Build(IBonusTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        foreach (var station in cityData.FireStationData.GetFireStationIds())
        {
            var root = tree.CreateRootNode(
                BonusTree.GetBonusNodeId(BonusNodeType.FireStationCostReduction, station.ToString(System.Globalization.CultureInfo.InvariantCulture)), 0);
            foreach (var area in cityData.AreaData.GetAvailableAreas(station))
            {
                root.CreateChildNode(
                    BonusTree.GetBonusNodeId(BonusNodeType.AreaCostReduction, new AreaId(station, area).ToString()),
                    BonusCombineStrategy.Additive);
            }
        }
    }
}

/// <summary>The cost-reduction node of an area, which item prices and captains' price effects use.</summary>
public interface IBonusNodeProvider
{
    IBonusNode? GetAreaCostReductionNode(AreaId areaId);
}

/// <summary>Finds area nodes by their id.</summary>
public sealed class BonusNodeProvider(IBonusTree tree) : IBonusNodeProvider
{
    public IBonusNode? GetAreaCostReductionNode(AreaId areaId) =>
        tree.GetNode(BonusTree.GetBonusNodeId(BonusNodeType.AreaCostReduction, areaId.ToString()));
}

/// <summary>Binds the bonus tree into the level scope; the tree is built when first provided.</summary>
public sealed class BonusTreeInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<BonusTree>().AsInterfaces();
        scope.Bind<BonusNodeProvider>().AsInterfaces();
        scope.Bind<BonusTreeBuilder>().AsInterfacesAndSelf();
    }
}
