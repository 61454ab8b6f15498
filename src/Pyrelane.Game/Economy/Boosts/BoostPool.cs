using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.SeasonPass.Boost;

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

/// <summary>
/// Collects the ad boost, the permanent item boosts and the stored consumable boosts, and follows new ones; the Gold
/// Pass's boost joins them as soon as it is made.
/// </summary>
public sealed class BoostPool : IBoostPool
{
    private readonly ReactiveCollection<ITimedBoost> _all;
    private readonly ReactiveCollection<IPermanentBoostModel> _permanent;
    private readonly ReactiveCollection<ITimedBoost> _consumable;

    public BoostPool(
        IAdTimedBoostModel adBoost, IEnumerable<IPermanentIncomeBoostGameItemModel> permanentItems,
        ITimedBoostPoolPersistence consumables, PermanentBoostModel.IFactory permanentBoosts, TimedBoostModel.IFactory timedBoosts,
        ISeasonPassPremiumBoostProvider seasonPassBoost, IDisposer disposer)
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
        ArgumentNullException.ThrowIfNull(seasonPassBoost);
        seasonPassBoost.SeasonPassPremiumBoostModel.Where(static m => m is not null).Take(1).Subscribe(m => _all.Add(m!)).AddTo(disposer);
    }

    public IReadOnlyReactiveCollection<ITimedBoost> AllBoosts => _all;

    public ITimedBoost AdBoost { get; }

    public IReadOnlyReactiveCollection<IPermanentBoostModel> PermanentBoosts => _permanent;

    public IReadOnlyReactiveCollection<ITimedBoost> ConsumableBoosts => _consumable;
}
