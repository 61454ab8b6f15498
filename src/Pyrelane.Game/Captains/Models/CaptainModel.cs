/*
 * Turns the amount of one card item into a captain's live state through a chain of reactive
 * properties: amount to whole cards, cards to level, level to stats, ownership and progress. The
 * constructor builds the chain in that order, because each link subscribes to an earlier one, and
 * ties it to the disposer. Assignment comes from the persistence by captain id, and the
 * destination is the one value set from outside, through SetDestination.
 */
using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Captains.Models;

/// <summary>Derives every figure from the card item's amount; nothing stores a level.</summary>
public sealed class CaptainModel : ICaptainModel
{
    private readonly ReactiveProperty<IOptional<Vector3>> _destination;

    public CaptainModel(
        IGameItemModel<GameItemType> cardItem, ICaptainData data, ICaptainsConfig config, CaptainEffectModel.Factory effects,
        ICaptainAssignmentPoolPersistence assignments, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(cardItem);
        GameItem = cardItem;
        Id = cardItem.SubType;
        Name = config.GetById(Id).Name;
        Rarity = data.GetRarity(Id);
        MaxLevel = data.GetMaxLevel();
        // Must be set before Strength is built, since its selector reads this property.
        CriticalHitMultiplier = config.CriticalHitMultiplier;
        var rarity = Rarity;
        // Cuts off fractions, so 12.9 cards count as 12 and a part of a card cannot raise the
        // level.
        CardsAmountTotal = cardItem.Amount.Select(static a => (long)Math.Truncate(a)).ToReadOnlyReactiveProperty().AddTo(disposer);
        Level = CardsAmountTotal.Select(c => data.GetCaptainLevel(c, rarity)).ToReadOnlyReactiveProperty().AddTo(disposer);
        BaseDamagePerSecond = Level.Select(l => data.GetDamagePerSecond(l, rarity)).ToReadOnlyReactiveProperty().AddTo(disposer);
        Strength = Level.Select(l => data.GetStrength(l, rarity, CriticalHitMultiplier)).ToReadOnlyReactiveProperty().AddTo(disposer);
        CriticalHitChance = Level.Select(l => data.GetCriticalHitChance(l, rarity)).ToReadOnlyReactiveProperty().AddTo(disposer);
        AttackRate = Level.Select(l => data.GetAttackRate(l, rarity)).ToReadOnlyReactiveProperty().AddTo(disposer);
        var steps = CardsAmountTotal.CombineLatest(Level, (total, level) => (total, level));
        // The required amounts are running totals, so the one for the level below is where the
        // current level began: with 10 there and 25 cards in all, 15 count towards the next. At
        // level 0 the data is asked about level -1 and must have an answer for it.
        CardsAmount = steps.Select(s => s.total - data.GetRequiredCardAmountForNextLevel(s.level - 1, rarity))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        // The distance between two running totals, for example 30 - 10 = 20. At the top level the
        // data is not asked for a next step.
        CardsRequiredForNextLevel = Level.Select(l => l == MaxLevel
                ? 0L
                : data.GetRequiredCardAmountForNextLevel(l, rarity) - (long)data.GetRequiredCardAmountForNextLevel(l - 1, rarity))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        Assignment = assignments.GetAssignmentAsObservable(Id).ToReadOnlyReactiveProperty().AddTo(disposer);
        IsAssigned = Assignment.Select(static a => a.IsPresent).ToReadOnlyReactiveProperty().AddTo(disposer);
        // The effect receives this captain before the constructor is done: level, stats and
        // assignment are ready, but Owned and the destination are still null and must not be read
        // while the effect is being created.
        Effect = effects.Create(this, disposer);
        // Level 0 stands for a captain not owned yet.
        Owned = Level.Select(static l => l > 0).ToReadOnlyReactiveProperty().AddTo(disposer);
        _destination = new ReactiveProperty<IOptional<Vector3>>(Optional.Empty<Vector3>()).AddTo(disposer);
    }

    public int Id { get; }

    public string Name { get; }

    public CaptainRarity Rarity { get; }

    public IReadOnlyReactiveProperty<int> Level { get; }

    public IReadOnlyReactiveProperty<double> BaseDamagePerSecond { get; }

    public IReadOnlyReactiveProperty<double> Strength { get; }

    public int MaxLevel { get; }

    /// <summary>
    /// Reads the level at the moment of the call; observers of the change have to watch Level.
    /// </summary>
    public bool IsAtMaxLevel => Level.Value == MaxLevel;

    public IReadOnlyReactiveProperty<long> CardsAmountTotal { get; }

    public ICaptainEffectModel Effect { get; }

    public IReadOnlyReactiveProperty<bool> Owned { get; }

    public IReadOnlyReactiveProperty<IOptional<ICaptainAssignment>> Assignment { get; }

    public IReadOnlyReactiveProperty<bool> IsAssigned { get; }

    public IReadOnlyReactiveProperty<long> CardsRequiredForNextLevel { get; }

    public IReadOnlyReactiveProperty<long> CardsAmount { get; }

    public IReadOnlyReactiveProperty<double> CriticalHitChance { get; }

    public double CriticalHitMultiplier { get; }

    public IReadOnlyReactiveProperty<IOptional<Vector3>> CurrentDestination => _destination;

    public IReadOnlyReactiveProperty<double> AttackRate { get; }

    public IGameItemModel<GameItemType> GameItem { get; }

    /// <summary>
    /// Replaces the previous destination; nothing in this class empties it again.
    /// </summary>
    public void SetDestination(Vector3 destPosition) => _destination.Value = Optional.Of(destPosition);

    /// <summary>Makes the captain of one card item.</summary>
    public sealed class Factory(
        ICaptainData data, ICaptainsConfig config, CaptainEffectModel.Factory effects, ICaptainAssignmentPoolPersistence assignments,
        IDisposer disposer)
    {
        /// <summary>
        /// Captains of one factory share its disposer, so they end together and not one by one.
        /// </summary>
        public ICaptainModel Create(IGameItemModel<GameItemType> cardItem) =>
            new CaptainModel(cardItem, data, config, effects, assignments, disposer);
    }
}
