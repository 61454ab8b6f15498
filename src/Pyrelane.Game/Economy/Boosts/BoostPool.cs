using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>Every income boost of the current city; boosts stay while the level lives, expired ones inactive.</summary>
public interface IBoostPool
{
    IReadOnlyReactiveCollection<ITimedBoost> AllBoosts { get; }

    ITimedBoost AdBoost { get; }

    /// <summary>One boost per permanent income boost item, held or not.</summary>
    IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts { get; }

    /// <summary>One boost per stored consumable boost.</summary>
    IReadOnlyReactiveCollection<ITimedBoost> ConsumableBoosts { get; }
}

/// <summary>Collects the ad boost, the permanent item boosts and the stored consumable boosts, and follows new ones.</summary>
public sealed class BoostPool : IBoostPool
{
    private readonly ReactiveCollection<ITimedBoost> _all;
    private readonly ReactiveCollection<IPermanentBoostModel> _permanent;
    private readonly ReactiveCollection<ITimedBoost> _consumable;

    public BoostPool(
        IAdTimedBoostModel adBoost, IEnumerable<IPermanentIncomeBoostGameItemModel> permanentItems,
        ITimedBoostPoolPersistence consumables, PermanentBoostModel.IFactory permanentBoosts, TimedBoostModel.IFactory timedBoosts,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(consumables);
        AdBoost = adBoost ?? throw new ArgumentNullException(nameof(adBoost));
        _all = new ReactiveCollection<ITimedBoost>().AddTo(disposer);
        _permanent = new ReactiveCollection<IPermanentBoostModel>(permanentItems.Select(permanentBoosts.Create)).AddTo(disposer);
        _consumable = new ReactiveCollection<ITimedBoost>(consumables.Boosts.Select(timedBoosts.Create)).AddTo(disposer);
        consumables.Boosts.ObserveAdd().Subscribe(e => _consumable.Add(timedBoosts.Create(e.Value))).AddTo(disposer);

        _all.Add(adBoost);
        foreach (var boost in _permanent)
            _all.Add(boost);
        _permanent.ObserveAdd().Subscribe(e => _all.Add(e.Value)).AddTo(disposer);
        foreach (var boost in _consumable)
            _all.Add(boost);
        _consumable.ObserveAdd().Subscribe(e => _all.Add(e.Value)).AddTo(disposer);
    }

    public IReadOnlyReactiveCollection<ITimedBoost> AllBoosts => _all;

    public ITimedBoost AdBoost { get; }

    public IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts => _permanent;

    public IReadOnlyReactiveCollection<ITimedBoost> ConsumableBoosts => _consumable;
}

/// <summary>The one factor every income of the city is multiplied by, and the consumable boosts behind it.</summary>
public interface ITotalBoostModel
{
    IReadOnlyReactiveProperty<double> BoostFactor { get; }

    /// <summary>The sum of the active additive factors.</summary>
    IReadOnlyReactiveProperty<double> AdditiveBoostFactor { get; }

    /// <summary>1 plus the sum of the active multiplicative factors.</summary>
    IReadOnlyReactiveProperty<double> MultiplicativeBoostFactor { get; }

    /// <summary>The time left of the active boost that ends first, permanent ones aside; 0 when none runs.</summary>
    IReadOnlyReactiveProperty<double> ShortestNonPermanentBoostRemainingSeconds { get; }

    /// <summary>The only way to add a consumable boost: a factor already stored is lengthened, never stored twice.</summary>
    void AddTimeToTimedBoost(long seconds, double factor);

    bool IsConsumableBoostFactorActive(double factor);

    double GetConsumableBoostRemainingSeconds(double factor);
}

/// <summary>
/// Folds the active boosts into the factor whenever one starts or stops. Live additive boosts replace the base 1 rather
/// than stack on it, and multiplicative factors are added to each other: additive 2 and 3 with multiplicative 0.5 and 1
/// give 2.5 x 5.
/// </summary>
public sealed class TotalBoostModel : ITotalBoostModel
{
    private readonly IBoostPool _pool;
    private readonly ITimedBoostPoolPersistence _persistence;
    private readonly ReactiveProperty<double> _factor;
    private readonly ReactiveProperty<double> _additive;
    private readonly ReactiveProperty<double> _multiplicative;
    private readonly ReactiveProperty<double> _shortest;
    private readonly SerialDisposable _activity = new();
    private readonly SerialDisposable _shortestFollow = new();

    public TotalBoostModel(IBoostPool pool, ITimedBoostPoolPersistence persistence, IDisposer disposer)
    {
        _pool = pool ?? throw new ArgumentNullException(nameof(pool));
        _persistence = persistence ?? throw new ArgumentNullException(nameof(persistence));
        _factor = new ReactiveProperty<double>(0).AddTo(disposer);
        _additive = new ReactiveProperty<double>(0).AddTo(disposer);
        _multiplicative = new ReactiveProperty<double>(1).AddTo(disposer);
        _shortest = new ReactiveProperty<double>(0).AddTo(disposer);
        _activity.AddTo(disposer);
        _shortestFollow.AddTo(disposer);
        UpdateFactorOfAllActiveBoosts();
        UpdateShortestBoostRemainingTime();
        pool.AllBoosts.ObserveCountChanged(notifyCurrentCount: true).Subscribe(_ => FollowActivity()).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> BoostFactor => _factor;

    public IReadOnlyReactiveProperty<double> AdditiveBoostFactor => _additive;

    public IReadOnlyReactiveProperty<double> MultiplicativeBoostFactor => _multiplicative;

    public IReadOnlyReactiveProperty<double> ShortestNonPermanentBoostRemainingSeconds => _shortest;

    public void AddTimeToTimedBoost(long seconds, double factor)
    {
        var stored = _persistence.GetBoostPersistence(factor);
        if (stored is null)
        {
            _persistence.AddNewBoost(seconds, factor);
            return;
        }

        stored.AddAdditionalTimeToBoost(seconds);
        UpdateShortestBoostRemainingTime();
    }

    public bool IsConsumableBoostFactorActive(double factor) =>
        _pool.ConsumableBoosts.Any(b => b.Factor == factor && b.IsActive.Value);

    public double GetConsumableBoostRemainingSeconds(double factor) =>
        _pool.ConsumableBoosts.FirstOrDefault(b => b.Factor == factor && b.IsActive.Value)?.RemainingActiveSeconds.Value ?? 0;

    private void FollowActivity()
    {
        var boosts = _pool.AllBoosts.ToArray();
        _activity.Disposable = boosts.Length == 0
            ? Disposable.Empty
            : boosts.Select(b => b.IsActive).CombineLatest().Subscribe(_ =>
            {
                UpdateFactorOfAllActiveBoosts();
                UpdateShortestBoostRemainingTime();
            });
    }

    private void UpdateFactorOfAllActiveBoosts()
    {
        double multiplicative = 1, additive = 0;
        foreach (var boost in _pool.AllBoosts.Where(b => b.IsActive.Value).ToArray())
        {
            switch (boost.Type)
            {
                case BoostType.Multiplicative:
                    multiplicative += boost.Factor;
                    break;
                case BoostType.Additive:
                    additive += boost.Factor;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(boost), boost.Type, "No such boost type");
            }
        }

        _additive.Value = additive;
        _multiplicative.Value = multiplicative;
        _factor.Value = multiplicative * Math.Max(1, additive);
    }

    private void UpdateShortestBoostRemainingTime()
    {
        _shortestFollow.Disposable = Disposable.Empty;
        ITimedBoost? shortest = null;
        foreach (var boost in _pool.AllBoosts.Where(b => b.Kind != BoostKind.Permanent && b.IsActive.Value))
        {
            if (shortest is null || boost.RemainingActiveSeconds.Value < shortest.RemainingActiveSeconds.Value)
                shortest = boost;
        }

        if (shortest is null)
            _shortest.Value = 0;
        else
            _shortestFollow.Disposable = shortest.RemainingActiveSeconds.Subscribe(s => _shortest.Value = s);
    }
}

/// <summary>Whether and how much the player's permanent income boost items raise income.</summary>
public interface IPermanentBoostProvider
{
    IReadOnlyReactiveProperty<bool> IsAnyPermanentBoostActive { get; }

    IReadOnlyReactiveProperty<double> TotalPermanentBoostFactor { get; }

    /// <summary>True when the held items together add exactly 1: every permanent boost there is.</summary>
    IReadOnlyReactiveProperty<bool> IsFullyBoosted { get; }

    IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts { get; }
}

/// <summary>Sums the active permanent boosts whenever one of them is bought.</summary>
public sealed class PermanentBoostProvider : IPermanentBoostProvider
{
    private readonly ReactiveProperty<bool> _any;
    private readonly ReactiveProperty<double> _total;
    private readonly SerialDisposable _activity = new();

    public PermanentBoostProvider(IBoostPool pool, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(pool);
        PermanentBoosts = pool.PermanentBoosts;
        _any = new ReactiveProperty<bool>(false).AddTo(disposer);
        _total = new ReactiveProperty<double>(0).AddTo(disposer);
        IsFullyBoosted = _total.Select(t => t == 1.0).ToReadOnlyReactiveProperty().AddTo(disposer);
        _activity.AddTo(disposer);
        pool.PermanentBoosts.ObserveCountChanged(notifyCurrentCount: true).Subscribe(_ =>
        {
            var boosts = PermanentBoosts.ToArray();
            _activity.Disposable = boosts.Length == 0
                ? Disposable.Empty
                : boosts.Select(b => b.IsActive).CombineLatest(active => active.Any(a => a)).Subscribe(any =>
                {
                    _any.Value = any;
                    _total.Value = PermanentBoosts.Where(b => b.IsActive.Value).Sum(b => b.Factor);
                });
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsAnyPermanentBoostActive => _any;

    public IReadOnlyReactiveProperty<double> TotalPermanentBoostFactor => _total;

    public IReadOnlyReactiveProperty<bool> IsFullyBoosted { get; }

    public IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts { get; }
}

/// <summary>Binds the boosts and their total into the level scope of the current city.</summary>
public sealed class BoostInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<PermanentBoostProvider>().AsInterfaces();
        scope.Bind<PermanentBoostModel.Factory>().AsInterfaces();
        scope.Bind<BoostPool>().AsInterfaces();
        scope.Bind<TimedBoostModel.Factory>().AsInterfaces();
        scope.Bind<TotalBoostModel>().AsInterfaces();
    }
}

/// <summary>Binds the ad boost and its settings into the level scope of the current city.</summary>
public sealed class GameAdBoostInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<IAdBoostConfig>())
            scope.BindInstance(new AdBoostConfig()).As<IAdBoostConfig>();
        scope.Bind<AdTimedBoostModel>().AsInterfaces();
    }
}
