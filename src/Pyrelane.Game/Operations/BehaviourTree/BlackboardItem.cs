namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>
/// One typed slot of a blackboard: one node stores a value, a later one views it or takes it. Taking leaves the empty
/// value behind: the type's default unless the slot is given another (an empty optional, say).
/// </summary>
public sealed class BlackboardItem<T>(T emptyValue)
{
    private readonly T _emptyValue = emptyValue;
    private T _item = emptyValue;

    public BlackboardItem()
        : this(default!)
    {
    }

    public void Store(T item) => _item = item;

    public T View() => _item;

    /// <summary>Returns the value and leaves the empty value behind.</summary>
    public T Consume()
    {
        var item = _item;
        _item = _emptyValue;
        return item;
    }
}
