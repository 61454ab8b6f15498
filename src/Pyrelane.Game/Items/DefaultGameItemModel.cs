using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Items;

/// <summary>A saved game item with nothing of its own: cards, chests, choice cards, instant cash, tickets.</summary>
public sealed class DefaultGameItemModel(IGameItemPersistence<GameItemType> persistence, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer);
