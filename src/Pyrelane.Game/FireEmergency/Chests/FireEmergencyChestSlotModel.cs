/*
 * Takes one reward chest from assignment, through locked, queued and unlocking, to opened. The
 * state lives in the persisted slot; the constructor derives the public flags and the skip cost
 * from it, resumes a running countdown, and subscribes to the timer's expiry and to the queue's
 * turn. StartUnlocking or the queue starts the countdown, expiry or SkipUnlock finishes it, and
 * OpenChest accepts only a finished chest. UnlockStartedTimestamp ties the steps together:
 * starting and enqueuing write it, and RestoreCountdown works out the time left from it.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireEmergency.Events;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.FireEmergency.Chests;

/// <summary>One of the four reward-chest slots: its chest, its unlock countdown, its gem skip and the premium queue.</summary>
public interface IFireEmergencyChestSlotModel
{
    int SlotIndex { get; }

    IReadOnlyReactiveProperty<IOptional<int>> ChestId { get; }

    /// <summary>The chest's whole unlock time; 0 for an empty slot.</summary>
    double UnlockTimeInSeconds { get; }

    IReadOnlyReactiveProperty<double> RemainingSeconds { get; }

    IReadOnlyReactiveProperty<FireEmergencyChestSlotUnlockState> UnlockState { get; }

    /// <summary>Gems to finish the unlock now: half the chest's cost for the share of time left, rounded up.</summary>
    IReadOnlyReactiveProperty<double> SkipUnlockCost { get; }

    IReadOnlyReactiveProperty<bool> CanSkip { get; }

    IReadOnlyReactiveProperty<bool> IsQueued { get; }

    IReadOnlyReactiveProperty<bool> CanBeQueued { get; }

    void AssignChest(int chestId);

    void StartUnlocking();

    void SkipUnlock();

    /// <summary>Grants a finished chest's cards and empties the slot; whoever opens it on a press shows the cards.</summary>
    void OpenChest();

    void EnqueueChest();

    void DequeueChest();
}

/// <summary>
/// A slot's chest unlocks on a wall-clock countdown that goes on while the game is closed, or at once for gems. A
/// skip stops the countdown, so it can never finish a chest put in the slot later; a queued chest that starts
/// before its scheduled time, because the one before it was skipped, takes the present as its start.
/// </summary>
public sealed class FireEmergencyChestSlotModel : IFireEmergencyChestSlotModel
{
    private readonly IFireEmergencyChestSlotPersistence _slot;
    private readonly IScheduler _scheduler;
    private readonly ITimeService _time;
    private readonly IFireEmergencyChestQueueModel _queue;
    private readonly IChestGameItemProcessor _processor;
    private readonly ICaptainChestData _chests;
    private readonly IPremiumCurrencyModel _gems;
    private readonly IEconomyTransactionPayloadFactory _payloads;
    private readonly IEventBus _events;
    private readonly IMVPLogger _logger;
    private readonly ISyncedCountdownTimer _countdown;

    public FireEmergencyChestSlotModel(
        int slotIndex, IFireEmergencyChestSlotPersistence slot, IScheduler scheduler, ITimeService time, IFireEmergencyChestQueueModel queue,
        IChestGameItemProcessor processor, ICaptainChestData chests, IPremiumCurrencyModel gems, IEconomyTransactionPayloadFactory payloads,
        IEventBus events, IMVPLogger logger, ISyncedCountdownTimerFactory timers, IDisposer disposer)
    {
        SlotIndex = slotIndex;
        _slot = slot;
        _scheduler = scheduler;
        _time = time;
        _queue = queue;
        _processor = processor;
        _chests = chests;
        _gems = gems;
        _payloads = payloads;
        _events = events;
        _logger = logger;
        _countdown = timers.Create(disposer, VirtualTimeProviderType.SystemTime);
        // A stored id below 0 means an empty slot.
        ChestId = slot.ChestId.Select(static id => id < 0 ? Optional.Empty<int>() : Optional.Of(id))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        // The three inputs only trigger a new calculation; CurrentSkipCost reads the values
        // itself, so ChestId, _chests and _countdown must be set before this line.
        SkipUnlockCost = ChestId.CombineLatest(UnlockState, RemainingSeconds, (_, _, _) => CurrentSkipCost())
            .DistinctUntilChanged()
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        CanSkip = gems.CanBuy(SkipUnlockCost, disposer);
        // The stored flag outlives a premium season, but counts as queued only while queuing is
        // enabled.
        IsQueued = queue.IsQueuingEnabled.CombineLatest(slot.IsQueued, static (enabled, queued) => enabled && queued)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        // Needs a chest already unlocking to wait behind and no other chest waiting, so the queue
        // is one chest long.
        CanBeQueued = queue.IsQueuingEnabled
            .CombineLatest(UnlockState, queue.IsAnyChestInProgress, queue.IsAnyChestEnqueued,
                static (enabled, state, anyRunning, anyQueued) => enabled && state == FireEmergencyChestSlotUnlockState.Locked && anyRunning && !anyQueued)
            .ToReadOnlyReactiveProperty().AddTo(disposer);

        if (ChestId.Value.IsPresent && slot.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking)
            RestoreCountdown();
        // Skips the timer's present value, so only an expiry from here on finishes the chest.
        _countdown.IsExpired.SkipLatestValueOnSubscribe().Where(static expired => expired)
            .Subscribe(_ => slot.UnlockState.Value = FireEmergencyChestSlotUnlockState.UnlockFinished).AddTo(disposer);
        // Fires when this chest is queued and no slot is unlocking any more, which covers an
        // expiry, a skip and a load after the earlier chest ran out.
        IsQueued.CombineLatest(queue.IsAnyChestInProgress, static (queued, anyRunning) => queued && !anyRunning)
            .Where(static due => due)
            .Subscribe(_ =>
            {
                // A start scheduled for 12:00 moves to 10:00 if the earlier chest is skipped then.
                // A start already past is kept, so time spent away counts towards this unlock.
                if (_slot.UnlockStartedTimestamp > Now)
                    _slot.UnlockStartedTimestamp = Now;
                RestoreCountdown();
                _slot.IsQueued.Value = false;
            }).AddTo(disposer);
    }

    public int SlotIndex { get; }

    public IReadOnlyReactiveProperty<IOptional<int>> ChestId { get; }

    public double UnlockTimeInSeconds => ChestId.Value.Match(id => (double)_chests.GetUnlockTime(id), static () => 0);

    public IReadOnlyReactiveProperty<double> RemainingSeconds => _countdown.SecondsLeft;

    public IReadOnlyReactiveProperty<FireEmergencyChestSlotUnlockState> UnlockState => _slot.UnlockState;

    public IReadOnlyReactiveProperty<double> SkipUnlockCost { get; }

    public IReadOnlyReactiveProperty<bool> CanSkip { get; }

    public IReadOnlyReactiveProperty<bool> IsQueued { get; }

    public IReadOnlyReactiveProperty<bool> CanBeQueued { get; }

    private DateTime Now => _scheduler.Now.UtcDateTime;

    public void AssignChest(int chestId)
    {
        // Locked goes in before the id, so whoever reacts to the new chest does not see the
        // previous chest's state.
        _slot.UnlockState.Value = FireEmergencyChestSlotUnlockState.Locked;
        _slot.ChestId.Value = chestId;
    }

    public void StartUnlocking()
    {
        if (!ChestId.Value.IsPresent)
        {
            _logger.Error("Trying to unlock a chest slot without a chest assigned");
            return;
        }

        // Stored so that RestoreCountdown can work out the time left after a restart.
        _slot.UnlockStartedTimestamp = Now;
        _slot.IsQueued.Value = false;
        // Starts before the state changes, because CurrentSkipCost reads RemainingSeconds as soon
        // as the state is Unlocking.
        _countdown.StartFromNow(UnlockTimeInSeconds);
        _slot.UnlockState.Value = FireEmergencyChestSlotUnlockState.Unlocking;
    }

    public void SkipUnlock()
    {
        // Read once, so the payload and the deduction carry the same price even if the countdown
        // ticks between them.
        var cost = SkipUnlockCost.Value;
        var payload = _payloads.CreatePremiumCurrencySpentForSkipChestOpeningTimeItemWithPayload(_slot.ChestId.Value, cost);
        if (!_gems.TryDeduct(cost, payload))
        {
            _logger.Error("Not enough gems to skip");
            return;
        }

        _countdown.Cancel();
        _slot.UnlockState.Value = FireEmergencyChestSlotUnlockState.UnlockFinished;
    }

    public void OpenChest()
    {
        if (!ChestId.Value.IsPresent)
        {
            _logger.Error("Trying to open a chest slot without a chest assigned");
            return;
        }

        if (UnlockState.Value != FireEmergencyChestSlotUnlockState.UnlockFinished)
        {
            _logger.Error("Trying to open a chest that was not unlocked");
            return;
        }

        // Taken before the slot is emptied; the cards are granted first, and OpenedChest goes out
        // last, when the slot is free again.
        var chestId = _slot.ChestId.Value;
        _processor.Process(chestId);
        _slot.ChestId.Value = FireEmergencyChestSlotSavegame.NoChestId;
        _slot.UnlockState.Value = FireEmergencyChestSlotUnlockState.Locked;
        _slot.IsQueued.Value = false;
        _events.Publish(new OpenedChest());
    }

    public void EnqueueChest()
    {
        var running = _queue.GetCurrentInProgressChestId();
        if (!running.IsPresent)
        {
            _logger.Error("Can't enqueue chest when no other chest is active!");
            return;
        }

        var ahead = running.Single();
        // Schedules the start for the moment the running chest ends: one started at 10:00 that
        // takes 2 hours gives 12:00. It is written before the flag, since setting the flag can
        // trigger the queue's start, which reads it.
        _slot.UnlockStartedTimestamp = ahead.UnlockStartedTimestamp.AddSeconds(_chests.GetUnlockTime(ahead.ChestId.Value));
        _slot.IsQueued.Value = true;
    }

    /// <summary>
    /// Leaves the scheduled timestamp behind; StartUnlocking or a new EnqueueChest overwrites it.
    /// </summary>
    public void DequeueChest() => _slot.IsQueued.Value = false;

    /// <summary>
    /// A chest costing 100 gems with 1800 of 7200 seconds left has a share of 0.25, so 100 * 0.5 *
    /// 0.25 = 12.5 rounds up to 13; while still locked it costs 50.
    /// </summary>
    private double CurrentSkipCost()
    {
        if (!ChestId.Value.IsPresent)
            return 0;
        var whole = UnlockTimeInSeconds;
        var left = UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking ? RemainingSeconds.Value : whole;
        // A chest with no unlock time costs nothing to skip, and the division by zero is avoided.
        var share = whole > 0 ? left / whole : 0;
        return Math.Ceiling(_chests.GetGemCost(ChestId.Value.Single()) * 0.5 * share);
    }

    /// <summary>
    /// Resumes from the stored start, both on load and when a queued chest's turn comes, or
    /// finishes the chest at once if its time has passed.
    /// </summary>
    private void RestoreCountdown()
    {
        var elapsed = _time.GetSecondsUntilNow(_slot.UnlockStartedTimestamp);
        // The cast drops the fraction: 90 seconds with 30.4 elapsed leaves 59, and anything under
        // one second counts as finished.
        var left = (long)(UnlockTimeInSeconds - elapsed);
        if (left < 1)
        {
            _slot.UnlockState.Value = FireEmergencyChestSlotUnlockState.UnlockFinished;
            return;
        }

        _countdown.StartFromNow(left);
        _slot.UnlockState.Value = FireEmergencyChestSlotUnlockState.Unlocking;
    }
}
