using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Items;

/// <summary>The held amount of one saved game item.</summary>
public interface IGameItemPersistence<out TGameItemType>
{
    int Id { get; }

    TGameItemType GameItemType { get; }

    int SubType { get; }

    IReactiveProperty<double> Amount { get; }
}

/// <summary>
/// Mirrors one item's record. An item gets its record only when its amount first changes, since a record is read as
/// a sign that the item has been held.
/// </summary>
public sealed class GameItemPersistence : IGameItemPersistence<GameItemType>
{
    public GameItemPersistence(int id, GameItemCollectionSavegame savegame, IGameItemData<GameItemType> data, IDisposer disposer)
    {
        Id = id;
        GameItemType = data.GetItemType(id);
        SubType = data.GetItemSubType(id);
        savegame.GameItemSavegames.TryGetValue(id, out var record);
        var amount = new ReactiveProperty<double>(record?.Amount ?? 0).AddTo(disposer);
        amount.SkipLatestValueOnSubscribe().Subscribe(v =>
        {
            if (record is null)
                savegame.GameItemSavegames[id] = record = new GameItemSavegame();
            record.Amount = v;
        }).AddTo(disposer);
        Amount = amount;
    }

    public int Id { get; }

    public GameItemType GameItemType { get; }

    public int SubType { get; }

    public IReactiveProperty<double> Amount { get; }
}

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

/// <summary>One saved game item as features read and change it; amounts never go below 0.</summary>
public interface IGameItemModel<TGameItemType>
{
    int Id { get; }

    TGameItemType GameItemType { get; }

    int SubType { get; }

    IReadOnlyReactiveProperty<bool> IsEnabled { get; }

    IReadOnlyReactiveProperty<double> Amount { get; }

    /// <summary>Held and enabled.</summary>
    IReadOnlyReactiveProperty<bool> EffectiveHasAny { get; }

    IReadOnlyReactiveProperty<bool> HasAny { get; }

    void AddAmount(double amount);

    void DeductAmount(double amount);

    void SetPersistence(IGameItemPersistence<TGameItemType> persistence);
}

/// <summary>
/// Follows its persistence's amount, telling its listeners every value the persistence takes; a disabled item holds
/// its amount but counts as none.
/// </summary>
public abstract class GameItemModel<TGameItemType> : IGameItemModel<TGameItemType>
{
    private readonly ReactiveProperty<bool> _enabled;
    private readonly ReactiveProperty<double> _amount;
    private readonly SerialDisposable _subscription = new();
    private IGameItemPersistence<TGameItemType>? _persistence;

    protected GameItemModel(IGameItemPersistence<TGameItemType> persistence, IDisposer disposer)
    {
        _enabled = new ReactiveProperty<bool>(true).AddTo(disposer);
        _amount = new ReactiveProperty<double>(0).AddTo(disposer);
        _subscription.AddTo(disposer);
        SetPersistence(persistence);
        HasAny = _amount.Select(static a => a > 0).ToReadOnlyReactiveProperty().AddTo(disposer);
        EffectiveAmount = _enabled.CombineLatest(_amount, static (on, a) => on ? a : 0).ToReadOnlyReactiveProperty().AddTo(disposer);
        EffectiveHasAny = _enabled.CombineLatest(HasAny, static (on, any) => on && any).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public virtual int Id => Persistence.Id;

    public virtual TGameItemType GameItemType => Persistence.GameItemType;

    public virtual int SubType => Persistence.SubType;

    public virtual IReadOnlyReactiveProperty<bool> IsEnabled => _enabled;

    public virtual IReadOnlyReactiveProperty<double> Amount => _amount;

    public virtual IReadOnlyReactiveProperty<bool> EffectiveHasAny { get; }

    public virtual IReadOnlyReactiveProperty<bool> HasAny { get; }

    protected IReadOnlyReactiveProperty<double> EffectiveAmount { get; }

    private IGameItemPersistence<TGameItemType> Persistence =>
        _persistence ?? throw new InvalidOperationException($"{GetType().Name} has no persistence");

    public void SetIsEnabled(bool value) => _enabled.Value = value;

    public virtual void AddAmount(double amount) => Persistence.Amount.Value = Math.Max(0, Persistence.Amount.Value + amount);

    public virtual void DeductAmount(double amount) => Persistence.Amount.Value = Math.Max(0, Persistence.Amount.Value - amount);

    public void SetPersistence(IGameItemPersistence<TGameItemType> persistence)
    {
        _persistence = persistence;
        _subscription.Disposable = persistence.Amount.Subscribe(_amount.SetValueAndForceNotify);
    }
}

/// <summary>A saved game item with nothing of its own: cards, chests, choice cards, instant cash, tickets.</summary>
public sealed class DefaultGameItemModel(IGameItemPersistence<GameItemType> persistence, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer);

/// <summary>Makes the model of one saved game item by its kind.</summary>
public interface IGameItemFactory<TGameItemType>
{
    IGameItemModel<TGameItemType> Create(IGameItemPersistence<TGameItemType> persistence);
}

/// <summary>Makes the model of one saved game item by its kind; kinds with nothing of their own get the default model.</summary>
public sealed class GameItemFactory(
    IFactory<IGameItemPersistence<GameItemType>, DefaultGameItemModel> defaults,
    IFactory<IGameItemPersistence<GameItemType>, NoAdsGameItemModel> noAds,
    IFactory<IGameItemPersistence<GameItemType>, IdleTimeExtensionGameItemModel> idleTimeExtensions,
    IFactory<IGameItemPersistence<GameItemType>, PermanentIncomeBoostGameItemModel> permanentBoosts)
    : IGameItemFactory<GameItemType>
{
    public IGameItemModel<GameItemType> Create(IGameItemPersistence<GameItemType> persistence) => persistence.GameItemType switch
    {
        GameItemType.NoAds => noAds.Create(persistence),
        GameItemType.IdleTimeExtension => idleTimeExtensions.Create(persistence),
        GameItemType.PermanentIncomeBoost => permanentBoosts.Create(persistence),
        GameItemType.CaptainCards or GameItemType.Chests or GameItemType.InstantCash or GameItemType.CaptainChoiceCards
            or GameItemType.SeasonPassTicket => defaults.Create(persistence),
        _ => throw new ArgumentOutOfRangeException(nameof(persistence), persistence.GameItemType, "No model for this kind of game item"),
    };
}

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
        foreach (var persistence in persistences.AllPersistences)
            _models.Add(persistence.Id, factory.Create(persistence));
    }

    public IGameItemModel<GameItemType> this[int gameItemId] => _models[gameItemId];

    public IEnumerable<IGameItemModel<GameItemType>> AllModels => _models.Values;

    public IEnumerable<IGameItemModel<GameItemType>> OfType(GameItemType type) => _models.Values.Where(m => m.GameItemType == type);

    public IEnumerable<IGameItemModel<GameItemType>> OfTypes(IReadOnlyCollection<GameItemType> types) =>
        _models.Values.Where(m => types.Contains(m.GameItemType));

    public IEnumerable<T> OfType<T>() => _models.Values.OfType<T>();
}
