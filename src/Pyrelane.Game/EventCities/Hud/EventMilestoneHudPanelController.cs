using System.Reactive.Linq;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.EventCities.Progress;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// In the event city, the first milestone not yet reached, or the last once all are, moving on as each is reached; a
/// tap opens the milestone list, which also opens by itself once after a fresh join, when the level is ready and no
/// panel is open.
/// </summary>
public sealed class EventMilestoneHudPanelController
{
    private readonly EventMilestoneHudPanelView _view;
    private readonly IEventCityModel? _event;
    private readonly ILocalizationService _localization;
    private readonly int _totalUpgrades;
    private readonly ICustomLifecycle _milestoneLifecycle;
    private readonly Dependencies _with;

    private EventMilestoneHudPanelController(EventMilestoneHudPanelView view, IDisposer disposer, Dependencies with)
    {
        _view = view;
        _with = with;
        _localization = with.Localization;
        _milestoneLifecycle = CustomLifecycle.Create(disposer);
        _totalUpgrades = with.CityData.GetCityData(CityId.EventCity).UpgradeablesCountData.TotalAmountOfUpgradesWithoutAutoUpgrades;
        view.SetActive(true);
        disposer.OnDisposal(() => view.SetActive(false));
        view.Button.OnButtonClicked.Subscribe(_ => with.Panels.OpenPanel<EventMilestoneProgressPanelView>()).AddTo(disposer);
        _event = with.Feature.Current.Value.Match<IEventCityModel, IEventCityModel?>(static m => m, static () => null);
        if (_event is not null)
        {
            PrepareNextMilestone();
            with.ApplicationState.IsLevelInitialized
                .CombineLatest(with.OpenedPanels.AllPanelsClosed, static (ready, closed) => ready && closed)
                .Select(ready => with.Dispatcher.EveryUpdate.Take(1).Select(_ => ready))
                .Switch()
                .Where(ready => ready && with.FirstAccess.IsFirstTimeOnEvent)
                .Take(1)
                .Subscribe(_ => with.Panels.OpenPanel<EventMilestoneProgressPanelView>())
                .AddTo(disposer);
        }

        // Full-screen panels hide it; it comes back when none is open.
        with.OpenedPanels.OpenPanels.ObserveCountChanged(true)
            .Select(_ => with.OpenedPanels.OpenPanels.Any(static p => p.IsFullscreenOpaque))
            .Subscribe(covered => view.SetActive(!covered))
            .AddTo(disposer);
    }

    private void PrepareNextMilestone()
    {
        _milestoneLifecycle.Reset();
        _with.Resources.EnableIncome(true);
        var milestones = _event!.MilestoneModelPool.Milestones;
        if (milestones.Count == 0)
            return;
        var open = milestones.FirstOrDefault(static m => !m.IsCompleted.Value);
        var shown = open ?? milestones[^1];
        open?.IsCompleted.Where(static done => done).Take(1).Subscribe(_ => OnCompleteMilestone(open)).AddTo(_milestoneLifecycle);
        _localization.CurrentLanguageCode.Subscribe(_ => _view.Label = Label(shown)).AddTo(_milestoneLifecycle);
        _event.MilestoneModelPool.GetProgressPercentageSinceLastMilestone(shown.Id)
            .Subscribe(p => _view.FillPercentage = p)
            .AddTo(_milestoneLifecycle);
    }

    /// <summary>Opens the bar over what the milestone gave, season points first, then the badge and the rewards; then moves on.</summary>
    private void OnCompleteMilestone(IEventMilestoneModel milestone)
    {
        _with.Resources.EnableIncome(true);
        var points = _with.SeasonData.GetSeasonPointsForMilestone(milestone.Id);
        var pointsNow = points > 0 && _with.Seasons.HasSeasonInActiveState.Value;
        if (pointsNow)
        {
            var entry = _with.SeasonPointEntries.Create(milestone, points, shouldHighlight: false, addOnTop: false, _view.ContentParent, _milestoneLifecycle);
            _with.Flights.Create(entry, _milestoneLifecycle);
        }

        var variant = _event!.MetaModel.RewardVariant;
        _with.Rewards.GetBadgeRewardAtMilestone(variant, milestone.Id)
            .IfPresent(badge => _with.BadgeEntries.Create(badge, _view.ContentParent, _milestoneLifecycle));
        var rewards = _with.Rewards.GetRewards(variant, milestone.Id);
        foreach (var reward in rewards)
            _with.RewardEntries.Create(reward, _view.ContentParent, _milestoneLifecycle);
        // The season points are added at once; the milestone's rewards are handed over only when the event ends.
        _view.PaidAtEndText.Visible = rewards.Count > 0;
        _localization.CurrentLanguageCode
            .Subscribe(_ => _view.PaidAtEndText.Text = _localization.Translate(pointsNow ? "EventMilestonePointsNowRestAtEnd" : "EventMilestonePaidAtEnd"))
            .AddTo(_milestoneLifecycle);
        _view.AnimateMilestoneCompletion(_with.Tweens, PrepareNextMilestone).AddTo(_milestoneLifecycle);
    }

    private string Label(IEventMilestoneModel milestone) =>
        (int)milestone.RequiredUpgradesCount == _totalUpgrades
            ? _localization.Translate("EventUpgradeToMax")
            : string.Format(_localization.CurrentCulture, _localization.Translate("EventHudAchieveTotal"), milestone.RequiredUpgradesCount);

    /// <summary>What the bar reads, bound once in the level.</summary>
    public sealed record Dependencies(
        IEventCityFeatureModel Feature, ILocalizationService Localization, ICityDataProvider CityData, IOpenPanelService Panels,
        IApplicationStateProvider ApplicationState, IOpenedPanelProvider OpenedPanels, IDispatcher Dispatcher,
        IEventCityFirstAccessModel FirstAccess, IEventRewardData Rewards, IResourcesHudModel Resources, ISeasonPassData SeasonData,
        ICurrentSeasonPassProvider Seasons, EventMilestoneRewardItemController.Factory RewardEntries,
        EventMilestoneRewardBadgeController.Factory BadgeEntries, EventMilestoneSeasonPointsItemController.Factory SeasonPointEntries,
        EventMilestoneSeasonPointsAnimationController.Factory Flights, TweenRunner Tweens);

    /// <summary>Makes the bar for the life of the owner given.</summary>
    public sealed class Factory(Dependencies dependencies)
    {
        public EventMilestoneHudPanelController Create(EventMilestoneHudPanelView view, IDisposer disposer) => new(view, disposer, dependencies);
    }
}
