using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Economy.Bonuses;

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
