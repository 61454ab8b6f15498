using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireEmergency.Persistence;

/// <summary>One stored reward-chest slot; the slot models read and write it.</summary>
public interface IFireEmergencyChestSlotPersistence
{
    /// <summary>The chest held; a negative id is an empty slot.</summary>
    IReactiveProperty<int> ChestId { get; }

    IReactiveProperty<bool> IsQueued { get; }

    IReactiveProperty<FireEmergencyChestSlotUnlockState> UnlockState { get; }

    /// <summary>When the chest's countdown started, or for a queued chest when it is due to start; UTC.</summary>
    DateTime UnlockStartedTimestamp { get; set; }
}

/// <summary>Mirrors one slot record, writing every change into it at once.</summary>
public sealed class FireEmergencyChestSlotPersistence : IFireEmergencyChestSlotPersistence
{
    private readonly FireEmergencyChestSlotSavegame _record;

    public FireEmergencyChestSlotPersistence(FireEmergencyChestSlotSavegame record, IDisposer disposer)
    {
        _record = record;
        ChestId = new ReactiveProperty<int>(record.ChestId).AddTo(disposer);
        IsQueued = new ReactiveProperty<bool>(record.IsQueued).AddTo(disposer);
        UnlockState = new ReactiveProperty<FireEmergencyChestSlotUnlockState>(record.UnlockState).AddTo(disposer);
        ChestId.Subscribe(id => record.ChestId = id).AddTo(disposer);
        IsQueued.Subscribe(queued => record.IsQueued = queued).AddTo(disposer);
        UnlockState.Subscribe(state => record.UnlockState = state).AddTo(disposer);
    }

    public IReactiveProperty<int> ChestId { get; }

    public IReactiveProperty<bool> IsQueued { get; }

    public IReactiveProperty<FireEmergencyChestSlotUnlockState> UnlockState { get; }

    public DateTime UnlockStartedTimestamp
    {
        get => _record.UnlockStartedTimestamp;
        set => _record.UnlockStartedTimestamp = value;
    }
}
