namespace Pyrelane.Foundation.Lifetimes;

/// <summary>The owner of subscriptions and other resources; disposes everything it holds when its lifetime ends.</summary>
public interface IDisposer
{
    /// <summary>Registers <paramref name="item"/>; an owner that has already ended disposes it at once.</summary>
    void Add(IDisposable item);
}

/// <summary>The scopes that own a <c>Disposer</c>.</summary>
public enum DisposerType
{
    Level = 0,
    Game = 1,
    Savegame = 2,
    Project = 3,
    GameRoot = 4,
    SubContext = 5,
}
