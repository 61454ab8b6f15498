/*
 * Keeps the amount in the persistence and mirrors it here for listeners. AddAmount and
 * DeductAmount write to the persistence, whose notification comes back through the subscription
 * into _amount, from which HasAny and the effective values are derived. The enabled flag lives
 * only in this model and is not written to the persistence.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items.Models;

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
    /// <summary>
    /// Holds the one live subscription; assigning a new one disposes the one before.
    /// </summary>
    private readonly SerialDisposable _subscription = new();
    private IGameItemPersistence<TGameItemType>? _persistence;

    protected GameItemModel(IGameItemPersistence<TGameItemType> persistence, IDisposer disposer)
    {
        // Both sources must exist before SetPersistence, which pushes into _amount; the derived
        // properties are built last, on top of them.
        _enabled = new ReactiveProperty<bool>(true).AddTo(disposer);
        _amount = new ReactiveProperty<double>(0).AddTo(disposer);
        _subscription.AddTo(disposer);
        SetPersistence(persistence);
        HasAny = _amount.Select(static a => a > 0).ToReadOnlyReactiveProperty().AddTo(disposer);
        // With 5 held and the item disabled, Amount stays 5 and HasAny true, while EffectiveAmount
        // is 0 and EffectiveHasAny false.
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

    /// <summary>
    /// A negative amount is accepted and stops at 0: 3 held plus -5 gives 0.
    /// </summary>
    public virtual void AddAmount(double amount) => Persistence.Amount.Value = Math.Max(0, Persistence.Amount.Value + amount);

    /// <summary>
    /// Taking more than is held empties the item without reporting the shortfall: 3 held minus 5
    /// gives 0. Callers that need the full price must check Amount first.
    /// </summary>
    public virtual void DeductAmount(double amount) => Persistence.Amount.Value = Math.Max(0, Persistence.Amount.Value - amount);

    public void SetPersistence(IGameItemPersistence<TGameItemType> persistence)
    {
        // Set before subscribing, so a listener woken by the new amount already reads the new
        // persistence's id and kind.
        _persistence = persistence;
        // The forced notification passes on a value equal to the last one too.
        _subscription.Disposable = persistence.Amount.Subscribe(_amount.SetValueAndForceNotify);
    }
}
