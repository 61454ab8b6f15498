/*
 * Runs one stored season as a state machine driven by the clock, the feature's unlock and the
 * claiming of rewards. The constructor wires everything: reward changes feed two claimed flags,
 * tracked updates feed the stored schedule, and timers refresh the remaining time and the state.
 * EvaluateState takes the state from the schedule until the season has ended, then from the flags.
 * The rewards read that state in turn, since they count as reached only while it is Active.
 */
using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.SeasonPass.Persistence;

namespace Pyrelane.Game.SeasonPass.Models;

/// <summary>
/// One stored season as it is played. Its state follows the device clock from announcement to the end, then waits for
/// the rewards the player may claim, and reports ready to be replaced once none waits. It is evaluated as the model
/// is made and then every second; everything it starts stops with the owner it was made with.
/// </summary>
public sealed class SeasonPassModel : ISeasonPassModel, ISeasonPassCheatModel
{
    private static readonly TimeSpan _second = TimeSpan.FromSeconds(1);
    private readonly ReactiveProperty<SeasonPassState> _state;
    private readonly ReactiveProperty<double> _remaining;
    private readonly IScheduler _scheduler;
    private readonly ISeasonPassUnlockModel _unlock;

    public SeasonPassModel(
        ISeasonPassPersistence persistence, IDisposer owner, IScheduler scheduler, ISeasonPassUnlockModel unlock, ISeasonPassData data,
        ISeasonPassTrackingModel tracking,
        IFactory<ISeasonPassMetaPersistence, SeasonPassMetaModel> metaModels,
        IFactory<SeasonPassSeasonInputs, ISeasonPassPersistence, SeasonPassRewardModelPool> pools)
    {
        _scheduler = scheduler;
        _unlock = unlock;
        MetaModel = metaModels.Create(persistence.MetaPersistence);
        _state = new ReactiveProperty<SeasonPassState>(SeasonPassState.NoSeason).AddTo(owner);
        IsPremium = persistence.IsPremium;
        SeasonPoints = persistence.SeasonPoints;
        HasSeenAnnouncementPanel = persistence.HasSeenAnnouncement;
        // The pool needs the state property to exist already, because each reward subscribes to
        // it. It still holds NoSeason here, so no reward is marked reached during construction.
        RewardModelPool = pools.Create(new SeasonPassSeasonInputs(MetaModel.SeasonPassRewardVariant, SeasonPoints, IsPremium, _state, owner), persistence);
        ProgressModel = new SeasonPassProgressModel(SeasonPoints, data, owner);

        // Only the fact of a change is passed on; the flags below rescan all rewards each time.
        // Premium is included because gaining the pass makes reached premium rewards claimable.
        var changes = RewardModelPool.RewardModels
            .SelectMany(static r => new[] { r.IsReached.Select(static _ => Unit.Default), r.IsClaimed.Select(static _ => Unit.Default) })
            .Append(IsPremium.Select(static _ => Unit.Default))
            .Merge();
        ClaimedAllAchievedRewards = changes.Select(_ => !RewardModelPool.RewardModels.Any(IsWaiting))
            .ToReadOnlyReactiveProperty(!RewardModelPool.RewardModels.Any(IsWaiting)).AddTo(owner);
        ClaimedAllRewards = changes.Select(_ => AllClaimed()).ToReadOnlyReactiveProperty(AllClaimed()).AddTo(owner);
        // Claiming the very last reward ends the wait at once. If unreached levels remain this
        // flag stays false, and the next EvaluateState ends the wait through
        // ClaimedAllAchievedRewards instead.
        ClaimedAllRewards.Where(static all => all).Subscribe(_ =>
        {
            if (_state.Value == SeasonPassState.PendingRewards)
                _state.Value = SeasonPassState.ReadyToReset;
        }).AddTo(owner);

        _remaining = new ReactiveProperty<double>(Remaining()).AddTo(owner);
        scheduler.ScheduleRepeating(TimeSpan.Zero, _second, () => _remaining.Value = Remaining()).AddTo(owner);
        // Deleted seasons also arrive on this stream, with their last data. Only the stored
        // schedule changes here; the state follows at the next evaluation.
        tracking.OnSeasonUpdated.Where(s => s.ServerId == MetaModel.Id).Subscribe(persistence.MetaPersistence.Update).AddTo(owner);
        unlock.IsSeasonPassUnlocked.Subscribe(_ => EvaluateState()).AddTo(owner);
        // The first tick comes after a second, as the unlock subscription above covers the
        // evaluation at construction.
        scheduler.ScheduleRepeating(_second, _second, EvaluateState).AddTo(owner);
    }

    public ISeasonPassMetaModel MetaModel { get; }

    public IReadOnlyReactiveProperty<bool> IsPremium { get; }

    public IReadOnlyReactiveProperty<double> RemainingTime => _remaining;

    public IReadOnlyReactiveProperty<bool> ClaimedAllRewards { get; }

    public IReadOnlyReactiveProperty<bool> ClaimedAllAchievedRewards { get; }

    public IReadOnlyReactiveProperty<bool> HasSeenAnnouncementPanel { get; }

    public IReadOnlyReactiveProperty<SeasonPassState> State => _state;

    public IReadOnlyReactiveProperty<int> SeasonPoints { get; }

    public ISeasonPassRewardModelPool RewardModelPool { get; }

    public ISeasonPassProgressModel ProgressModel { get; }

    /// <summary>
    /// Read from the scheduler that also runs the timers, so both follow one clock.
    /// </summary>
    private DateTime Now => _scheduler.Now.UtcDateTime;

    /// <summary>
    /// The value lasts while the feature is unlocked, because EvaluateState keeps ReadyToReset
    /// instead of asking the schedule again.
    /// </summary>
    public void MarkAsReadyToReset() => _state.Value = SeasonPassState.ReadyToReset;

    /// <summary>The state the schedule gives at <paramref name="t"/>, UTC; both ends of the running season count as running.</summary>
    public SeasonPassState GetTimeBasedState(DateTime t) =>
        t > MetaModel.EndAtUtc.Value ? SeasonPassState.PendingRewards
        : t >= MetaModel.StartAtUtc.Value ? SeasonPassState.Active
        : t >= MetaModel.AnnounceAtUtc.Value ? SeasonPassState.Announcement
        : SeasonPassState.NoSeason;

    private void EvaluateState()
    {
        if (!_unlock.IsSeasonPassUnlocked.Value)
        {
            _state.Value = SeasonPassState.NoSeason;
            return;
        }

        // Once ended, the season does not return to the schedule, so an end date moved later
        // cannot reopen it while the feature stays unlocked.
        var next = _state.Value is SeasonPassState.PendingRewards or SeasonPassState.ReadyToReset ? _state.Value : GetTimeBasedState(Now);
        // Decided before the property is set: a season ending with nothing to claim goes from
        // Active straight to ReadyToReset, and subscribers never see PendingRewards.
        if (next == SeasonPassState.PendingRewards && ClaimedAllAchievedRewards.Value)
            next = SeasonPassState.ReadyToReset;
        _state.Value = next;
    }

    private bool IsWaiting(ISeasonPassRewardModel reward) =>
        reward.IsReached.Value && !reward.IsClaimed.Value && (IsPremium.Value || !reward.IsPremium);

    /// <summary>
    /// Unlike IsWaiting, an unreached reward counts as unclaimed. With levels 1 to 3 claimed out of
    /// 10, nothing is waiting, yet this is false.
    /// </summary>
    private bool AllClaimed() => RewardModelPool.RewardModels.All(r => r.IsClaimed.Value || (r.IsPremium && !IsPremium.Value));

    /// <summary>
    /// Not clamped: with an end at 12:00:00, 12:00:05 gives -5.
    /// </summary>
    private double Remaining() => (MetaModel.EndAtUtc.Value - Now).TotalSeconds;
}
