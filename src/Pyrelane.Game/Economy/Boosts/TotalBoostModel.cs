using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.Boosts;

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
/// Folds the active boosts into the factor by the one rule offline earnings use as well (<see cref="BoostFactorRule"/>)
/// whenever one starts or stops.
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
        ActiveConsumable(factor) is not null;

    public double GetConsumableBoostRemainingSeconds(double factor) => ActiveConsumable(factor)?.RemainingActiveSeconds.Value ?? 0;

    // Asked as the countdowns tick, so walked by index: a query would make a closure and an enumerator each time.
    private ITimedBoost? ActiveConsumable(double factor)
    {
        var boosts = _pool.ConsumableBoosts;
        for (var i = 0; i < boosts.Count; i++)
        {
            if (boosts[i].Factor == factor && boosts[i].IsActive.Value)
                return boosts[i];
        }
        return null;
    }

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
        var rule = BoostFactorRule.Combine(_pool.AllBoosts.Where(b => b.IsActive.Value).ToArray());
        _additive.Value = rule.Additive;
        _multiplicative.Value = rule.Multiplicative;
        _factor.Value = rule.Total;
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
