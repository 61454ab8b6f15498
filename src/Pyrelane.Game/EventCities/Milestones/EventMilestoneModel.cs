/*
 * Decides when a milestone counts as completed and claimed, and keeps both flags in the objective
 * record rather than in itself. EventMilestoneModelPool passes each new upgrade count to
 * OnUpgradesCountChanged, which marks the record once count and time limit allow. TryClaim then
 * turns a completed milestone into a claimed one.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities.Milestones;

/// <summary>
/// A milestone over its objective record. The milestone that asks for every upgrade of the city counts only upgrades
/// of items bought with cash; from the elite milestone on, a milestone completes only within the event's elite limit
/// after joining, the limit included.
/// </summary>
public sealed class EventMilestoneModel : IEventMilestoneModel
{
    private readonly IObjectivePersistence _objective;
    private readonly IEventCityPersistence _event;
    private readonly IAreaUpgradesCountModel _upgrades;
    private readonly IEventRewardData _rewards;
    private readonly ICityDataProvider _cityData;
    private readonly IScheduler _scheduler;

    public EventMilestoneModel(
        IObjectivePersistence objective, IEventCityPersistence eventCity, IAreaUpgradesCountModel upgrades, IEventRewardData rewards,
        ICityDataProvider cityData, IScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(objective);
        ArgumentNullException.ThrowIfNull(eventCity);
        ArgumentNullException.ThrowIfNull(rewards);
        _objective = objective;
        _event = eventCity;
        _upgrades = upgrades;
        _rewards = rewards;
        _cityData = cityData;
        _scheduler = scheduler;
        // Read once here, so a milestone without a requirement row raises at construction.
        RequiredUpgradesCount = rewards.GetRequiredUpgradeCount(eventCity.MetaPersistence.RewardVariant, objective.ObjectiveId);
    }

    public IReadOnlyReactiveProperty<bool> IsCompleted => _objective.IsCompleted;

    public IReadOnlyReactiveProperty<bool> IsClaimed => _objective.IsClaimed;

    public bool IsClaimable => IsCompleted.Value && !IsClaimed.Value;

    public DateTime CompletedAt => _objective.CompletedAt;

    public double RequiredUpgradesCount { get; }

    public int Id => _objective.ObjectiveId;

    /// <summary>
    /// Completion only ever goes from false to true here: a later drop in the count or a passed
    /// limit does not undo it.
    /// </summary>
    public void OnUpgradesCountChanged(int manualUpgradesCount)
    {
        if (!IsClaimed.Value && !IsCompleted.Value && GetIsCompleted(manualUpgradesCount))
            _objective.SetIsCompleted(true);
    }

    /// <summary>
    /// Returns true only for the call that sets the flag; handing out the rewards is left to the
    /// caller.
    /// </summary>
    public bool TryClaim()
    {
        var claimable = IsClaimable;
        if (claimable)
            _objective.IsClaimed.Value = true;
        return claimable;
    }

    private bool GetIsCompleted(int manualUpgradesCount)
    {
        // Milestones are compared by id: with elite id 10, milestone 9 ignores the clock and 10 or
        // 11 must meet the limit.
        var inTime = Id < _rewards.GetEliteMilestoneId(_event.MetaPersistence.RewardVariant) || CanCompleteEliteMilestone();
        var count = manualUpgradesCount;
        // With 200 upgrades required and 200 in total, 200 made of which 15 on premium items count
        // as 185, so the milestone stays open.
        if ((int)RequiredUpgradesCount == _cityData.GetCityData(CityId.EventCity).UpgradeablesCountData.TotalAmountOfUpgradesWithoutAutoUpgrades)
            count -= _upgrades.GetTotalPremiumItemUpgrades(CityId.EventCity).Value;
        return RequiredUpgradesCount <= count && inTime;
    }

    private bool CanCompleteEliteMilestone() =>
        (_scheduler.Now.UtcDateTime - _event.BeganParticipatingAt.Value).TotalSeconds
        <= _event.MetaPersistence.EliteBadgeTimeLimitInSeconds;
}
