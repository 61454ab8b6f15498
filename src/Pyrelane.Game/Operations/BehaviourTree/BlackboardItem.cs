namespace Pyrelane.Game.Operations.BehaviourTree;

/// <summary>One typed slot of a blackboard: one node stores a value, a later one views it or takes it.</summary>
public sealed class BlackboardItem<T>
{
    private T _item = default!;

    public void Store(T item) => _item = item;

    public T View() => _item;

    /// <summary>Returns the value and leaves the default behind.</summary>
    public T Consume()
    {
        var item = _item;
        _item = default!;
        return item;
    }
}
