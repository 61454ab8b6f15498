using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.SeasonPass;

namespace Pyrelane.Game.FireEmergency.Chests;

/// <summary>The flags of the premium chest queue, read over the stored slots.</summary>
public interface IFireEmergencyChestQueueModel
{
    /// <summary>True while the current season is premium.</summary>
    IReadOnlyReactiveProperty<bool> IsQueuingEnabled { get; }

    /// <summary>True while any stored slot is queued, whether queuing is enabled or not.</summary>
    IReadOnlyReactiveProperty<bool> IsAnyChestEnqueued { get; }

    IReadOnlyReactiveProperty<bool> IsAnyChestInProgress { get; }

    /// <summary>The first slot, in slot order, whose chest is unlocking.</summary>
    IOptional<IFireEmergencyChestSlotPersistence> GetCurrentInProgressChestId();
}

/// <summary>
/// Lets one locked chest wait behind the unlocking one while the season is premium. Both "any" flags follow every
/// change of any slot's stored state, so they hold from the first moment, before any slot model exists.
/// </summary>
public sealed class FireEmergencyChestQueueModel : IFireEmergencyChestQueueModel
{
    private readonly IReadOnlyList<IFireEmergencyChestSlotPersistence> _slots;

    public FireEmergencyChestQueueModel(IFireEmergencyPersistence persistence, ICurrentSeasonPassProvider seasons, IDisposer disposer)
    {
        _slots = persistence.ChestSlots;
        IsQueuingEnabled = seasons.Current
            .Select(static season => season.Match(static s => s.IsPremium.AsObservable(), static () => Observable.Return(false)))
            .Switch()
            .DistinctUntilChanged()
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        IsAnyChestEnqueued = _slots.Select(static s => s.IsQueued.AsObservable()).CombineUsingOr()
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        IsAnyChestInProgress = _slots.Select(static s => s.UnlockState.Select(static u => u == FireEmergencyChestSlotUnlockState.Unlocking))
            .CombineUsingOr()
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsQueuingEnabled { get; }

    public IReadOnlyReactiveProperty<bool> IsAnyChestEnqueued { get; }

    public IReadOnlyReactiveProperty<bool> IsAnyChestInProgress { get; }

    public IOptional<IFireEmergencyChestSlotPersistence> GetCurrentInProgressChestId() =>
        _slots.Where(static s => s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking)
            .Select(Optional.Of).DefaultIfEmpty(Optional.Empty<IFireEmergencyChestSlotPersistence>()).First();
}
