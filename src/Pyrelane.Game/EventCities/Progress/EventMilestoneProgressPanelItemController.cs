using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>
/// One milestone's row. The last row is the elite one: it counts the time left to reach it and, once the limit after
/// joining has passed without it, turns to the failed look.
/// </summary>
public sealed class EventMilestoneProgressPanelItemController
{
    private readonly IEventMilestoneModel _milestone;
    private readonly EventMilestoneProgressPanelItemView _view;
    private readonly IEventCityModel? _event;
    private readonly IScheduler _scheduler;
    private readonly ILocalizationService _localization;
    private readonly int _totalUpgrades;
    private readonly bool _isElite;

    private EventMilestoneProgressPanelItemController(
        IEventMilestoneModel milestone, IEventMilestoneModel? next, EventRewardVariant variant, Engine.Interface.Element parent,
        IDisposer disposer, Dependencies with)
    {
        _milestone = milestone;
        _isElite = next is null;
        _scheduler = with.Scheduler;
        _localization = with.Localization;
        _event = with.Feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null);
        _totalUpgrades = with.CityData.GetCityData(CityId.EventCity).UpgradeablesCountData.TotalAmountOfUpgradesWithoutAutoUpgrades;
        _view = with.Rows.Spawn(disposer);
        _view.Parent?.Remove(_view);
        parent.Add(_view);
        // Milestones are numbered from 1 on screen; their ids count from 0.
        _view.Index = milestone.Id + 1;
        milestone.IsCompleted.Subscribe(completed => _view.SetState(
                HasFailed() ? EventMilestoneRowState.Failed
                : completed ? EventMilestoneRowState.Completed
                : EventMilestoneRowState.InProgress))
            .AddTo(disposer);
        // The bar fills from the milestone before this one to this one, so a reached milestone shows it full.
        if (_event is not null)
            _event.MilestoneModelPool.GetProgressPercentageSinceLastMilestone(milestone.Id).Subscribe(p => _view.Progress = p).AddTo(disposer);
        if (next is not null)
            _localization.CurrentLanguageCode.Subscribe(_ => _view.RequirementText.Text = Requirement()).AddTo(disposer);
        else if (_event is not null)
        {
            _event.EliteBadgeRemainingSeconds.CombineLatest(_event.MetaModel.EndsInSeconds, Math.Min)
                .DistinctUntilChanged()
                .CombineLatest(_localization.CurrentLanguageCode, milestone.IsCompleted, static (left, _, completed) => (left, completed))
                .Subscribe(t => UpdateTimer(t.left, t.completed))
                .AddTo(disposer);
        }

        // A running season's points come first, highlighted; without them the rewards stand a gap below the requirement.
        var seasonPoints = CustomLifecycle.Create(disposer);
        with.Seasons.HasSeasonInActiveState.Subscribe(active =>
        {
            seasonPoints.Reset();
            if (!active)
                return;
            var points = with.SeasonData.GetSeasonPointsForMilestone(milestone.Id);
            if (points > 0)
                with.SeasonPointEntries.Create(milestone, points, shouldHighlight: true, addOnTop: true, _view.RewardsParent, seasonPoints);
            _view.AddGapBeforeRewards = points == 0;
        }).AddTo(disposer);
        with.Rewards.GetBadgeRewardAtMilestone(variant, milestone.Id).IfPresent(badge => with.BadgeEntries.Create(badge, _view.RewardsParent, disposer));
        foreach (var reward in with.Rewards.GetRewards(variant, milestone.Id))
            with.RewardEntries.Create(reward, _view.RewardsParent, disposer);
    }

    public EventMilestoneProgressPanelItemView View => _view;

    /// <summary>Every upgrade of the city, or how many in all.</summary>
    private string Requirement() =>
        (int)_milestone.RequiredUpgradesCount == _totalUpgrades
            ? _localization.Translate("EventUpgradeToMax")
            : string.Format(_localization.CurrentCulture, _localization.Translate("EventAchieveTotal"), _milestone.RequiredUpgradesCount);

    /// <summary>Only the elite row fails: reached, or still not reached by now, later than the limit after joining.</summary>
    private bool HasFailed()
    {
        if (_event is null || !_isElite)
            return false;
        var until = _milestone.CompletedAt == DateTime.MinValue ? _scheduler.Now.UtcDateTime : _milestone.CompletedAt;
        return (until - _event.BeganParticipatingAt.Value).TotalSeconds > _event.EliteBadgeTimeLimitInSeconds;
    }

    private void UpdateTimer(double secondsLeft, bool completed)
    {
        var failed = HasFailed();
        if (!failed && completed)
            _view.RequirementText.Text = Requirement();
        else if (secondsLeft > 0)
            _view.RequirementText.Text = Requirement() + " in "
                + TimeFormatter.ConvertTimeToString(secondsLeft, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);
        else
            _view.RequirementText.Text = _localization.Translate("EventTimeIsOut");
        if (failed)
            _view.SetState(EventMilestoneRowState.Failed);
    }

    /// <summary>What every row reads, bound once in the level.</summary>
    public sealed record Dependencies(
        IViewPool<EventMilestoneProgressPanelItemView> Rows, IEventCityFeatureModel Feature, ILocalizationService Localization,
        IScheduler Scheduler, ICityDataProvider CityData, IEventRewardData Rewards, EventMilestoneRewardItemController.Factory RewardEntries,
        EventMilestoneRewardBadgeController.Factory BadgeEntries, EventMilestoneSeasonPointsItemController.Factory SeasonPointEntries,
        ISeasonPassData SeasonData, ICurrentSeasonPassProvider Seasons);

    /// <summary>Makes a row for the life of the owner given.</summary>
    public sealed class Factory(Dependencies dependencies)
    {
        public EventMilestoneProgressPanelItemController Create(
            IEventMilestoneModel milestone, IEventMilestoneModel? next, EventRewardVariant variant, Engine.Interface.Element parent,
            IDisposer disposer) => new(milestone, next, variant, parent, disposer, dependencies);
    }
}
