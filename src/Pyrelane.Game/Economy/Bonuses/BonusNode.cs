/*
 * Carries bonuses down a tree reactively: a modifier changes a node's stat, the stat's value minus
 * 1 becomes OwnBonus, and that value joined with the parent's CompleteBonus gives the node's
 * CompleteBonus, so a change at a root reaches its descendants. Roots come from the tree, children
 * from CreateChildNode, and both end up in the tree's lookup by id. Disposing a node also disposes
 * the children it created.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Economy.Bonuses;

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

/// <summary>A node over a stat with base 1, so a modifier of -0.2 makes a bonus of -0.2.</summary>
public sealed class BonusNode : IBonusNode, IDisposable
{
    /// <summary>
    /// Has no effect on a root, whose complete bonus is simply its own.
    /// </summary>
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
        // Checked before anything is created, because RegisterNode silently keeps the earlier node
        // on a duplicate id. The prefix is needed since the BonusTree property hides the type's
        // name here.
        Bonuses.BonusTree.RefuseTaken(BonusTree, nodeId);
        var child = new BonusNode(nodeId, BonusTree, this, strategy);
        Add(child);
        _childNodes.Add(child);
        BonusTree.RegisterNode(child);
        return child;
    }

    public void AddModifier(IReadOnlyStatModifier modifier, IDisposer disposer) => _bonusNodeStat.AddModifier(modifier, disposer);

    /// <summary>
    /// Once the node is disposed, an item added here is disposed at once.
    /// </summary>
    public void Add(IDisposable item) => _disposable.Add(item);

    public void Dispose()
    {
        if (_disposable.IsDisposed)
            return;
        _childNodes.Clear();
        _disposable.Dispose();
    }

    /// <summary>
    /// Takes the stat's value, which is 1 plus the own bonus. With value 0.8 and parent bonus -0.1,
    /// Additive gives 0.8 - 1 - 0.1 = -0.3 and Multiplicative gives 0.9 x 0.8 - 1 = -0.28.
    /// </summary>
    private double Combine(double value, double parentBonus) => _bonusCombineStrategy switch
    {
        BonusCombineStrategy.Multiplicative => ((1 + parentBonus) * value) - 1,
        _ => value - 1 + parentBonus,
    };
}
