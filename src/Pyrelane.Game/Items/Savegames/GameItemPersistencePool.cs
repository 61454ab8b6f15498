using System.Reactive.Linq;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>The persistences of every saved game item, in table order.</summary>
public interface IGameItemPersistencePool
{
    IReadOnlyList<IGameItemPersistence<GameItemType>> AllPersistences { get; }

    /// <exception cref="KeyNotFoundException">The id is not a saved item.</exception>
    IGameItemPersistence<GameItemType> GetPersistence(int gameItemId);
}

/// <summary>Gems, cash, boosts and season points are kept elsewhere; every other item of the table is saved here.</summary>
public sealed class GameItemPersistencePool : IGameItemPersistencePool
{
    /// <summary>The kinds that have no held amount of their own.</summary>
    public static readonly GameItemType[] NotSaved =
        [GameItemType.Gems, GameItemType.Boost, GameItemType.EntireEventBoost, GameItemType.SeasonPoint, GameItemType.Cash];

    private readonly Dictionary<int, IGameItemPersistence<GameItemType>> _byId = [];

    public GameItemPersistencePool(IGameItemData<GameItemType> data, IFactory<int, GameItemPersistence> factory)
    {
        foreach (var id in data.ItemIds.Where(id => !NotSaved.Contains(data.GetItemType(id))))
            _byId.Add(id, factory.Create(id));
        AllPersistences = [.. _byId.Values];
    }

    public IReadOnlyList<IGameItemPersistence<GameItemType>> AllPersistences { get; }

    public IGameItemPersistence<GameItemType> GetPersistence(int gameItemId) => _byId[gameItemId];
}
