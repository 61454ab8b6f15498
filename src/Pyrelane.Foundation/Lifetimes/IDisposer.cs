namespace Pyrelane.Foundation.Lifetimes;

/// <summary>The owner of subscriptions and other resources; disposes everything it holds when its lifetime ends.</summary>
public interface IDisposer
{
    /// <summary>Registers <paramref name="item"/>; an owner that has already ended disposes it at once.</summary>
    void Add(IDisposable item);

    /// <summary>
    /// Lets go of <paramref name="item"/> without disposing it, for an item that ended before its owner did. A game
    /// runs for days, so an owner must not keep every finished item until it ends itself. False when the owner does
    /// not hold the item or cannot let go of items.
    /// </summary>
    bool Release(IDisposable item) => false;
}
