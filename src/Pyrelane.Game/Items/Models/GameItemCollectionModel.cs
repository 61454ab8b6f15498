/*
 * Builds one model per saved item when it is created, asking the factory for each persistence in
 * the pool and filing it under the persistence's id. The set of models is fixed from then on; only
 * the state inside them changes. Lookups by id go to the dictionary, while the queries by kind or
 * by class scan its values.
 */
using System.Reactive.Linq;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items.Models;

/// <summary>Every saved game item's model, by id and by kind.</summary>
public interface IGameItemCollectionModel<TGameItemType>
{
    /// <exception cref="KeyNotFoundException">The id has no model.</exception>
    IGameItemModel<TGameItemType> this[int gameItemId] { get; }

    IEnumerable<IGameItemModel<TGameItemType>> AllModels { get; }

    IEnumerable<IGameItemModel<TGameItemType>> OfType(TGameItemType type);

    IEnumerable<IGameItemModel<TGameItemType>> OfTypes(IReadOnlyCollection<TGameItemType> types);

    IEnumerable<T> OfType<T>();
}

/// <summary>The game's item models.</summary>
public interface IGameItemCollectionModel : IGameItemCollectionModel<GameItemType>;

/// <summary>Made once per level from the persistences, whose amounts outlive the level.</summary>
public sealed class GameItemCollectionModel : IGameItemCollectionModel
{
    private readonly Dictionary<int, IGameItemModel<GameItemType>> _models = [];

    public GameItemCollectionModel(IGameItemPersistencePool persistences, IGameItemFactory<GameItemType> factory)
    {
        // Add throws on a duplicate id, so two persistences with one id fail creation instead of
        // one hiding the other.
        foreach (var persistence in persistences.AllPersistences)
            _models.Add(persistence.Id, factory.Create(persistence));
    }

    public IGameItemModel<GameItemType> this[int gameItemId] => _models[gameItemId];

    public IEnumerable<IGameItemModel<GameItemType>> AllModels => _models.Values;

    /// <summary>
    /// Lazy: the filter runs again on each enumeration.
    /// </summary>
    public IEnumerable<IGameItemModel<GameItemType>> OfType(GameItemType type) => _models.Values.Where(m => m.GameItemType == type);

    public IEnumerable<IGameItemModel<GameItemType>> OfTypes(IReadOnlyCollection<GameItemType> types) =>
        _models.Values.Where(m => types.Contains(m.GameItemType));

    /// <summary>
    /// Filters by the model's runtime class or interface, not by its item kind.
    /// </summary>
    public IEnumerable<T> OfType<T>() => _models.Values.OfType<T>();
}
