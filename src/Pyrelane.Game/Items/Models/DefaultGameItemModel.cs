using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items.Models;

/// <summary>A saved game item with nothing of its own: cards, chests, choice cards, instant cash, tickets.</summary>
public sealed class DefaultGameItemModel(IGameItemPersistence<GameItemType> persistence, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer);
