/*
 * Drives the event city's entry on the city selection screen. The constructor sets up what
 * outlasts a single event: visibility, the idle cash widget and the watch on the current event.
 * Each new event goes through UpdateFor, which clears the shared lifecycle and binds name, timers,
 * button and rewards to it again. A click on the enabled button leads to Open, which joins if
 * needed, unlocks the city and switches to it; a click on the disabled button leads to a banner.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Config;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Services.LiveOps.ServerClock;

namespace Pyrelane.Game.EventCities.Selection;

/// <summary>
/// Shows the current event city while it is announced or running and the feature is open, and rebuilds itself for
/// each new event. Entering joins on the first visit; a click before the start, or while the server's clock says the
/// event is not on, only says why.
/// </summary>
public sealed class CitySelectionEventGroupController
{
    private readonly CitySelectionEventGroupView _view;
    private readonly IViewPool<CitySelectionEventRewardItemView> _rewardViews;
    /// <summary>
    /// Owns what belongs to the event now shown, and is reset when the event changes or goes away.
    /// Anything bound to a particular model must be added here and not to the constructor's
    /// disposer, or it would go on writing to the view after the next event arrives.
    /// </summary>
    private readonly ICustomLifecycle _lifecycle;
    private readonly IEventCityFeatureModel _feature;
    private readonly IEventCityConfig _config;
    private readonly ILocalizationService _localization;
    private readonly ICitySwitchService _switch;
    private readonly IEventRewardData _rewards;
    private readonly IGameItemVisualResourcesProvider _rewardVisuals;
    private readonly EventTimerWidgetController.Factory _timers;
    private readonly ITextBannerService _banners;
    private readonly IServerTimeProvider _serverTime;
    private readonly IBadgesConfig _badges;
    private readonly ICityUnlockModel _unlock;

    public CitySelectionEventGroupController(
        CitySelectionEventGroupView view, IViewPool<CitySelectionEventRewardItemView> rewardViews, IEventCityFeatureModel feature,
        IEventCityConfig config, ILocalizationService localization, ICitySwitchService switchService,
        IFactory<CityId, CityUnlockModel> unlockModels, IEventRewardData rewards, IGameItemVisualResourcesProvider rewardVisuals,
        EventTimerWidgetController.Factory timers,
        IDisposer disposer, ITextBannerService banners, IServerTimeProvider serverTime, IEventCityFeatureUnlockModel featureUnlock,
        IFactory<CitySelectionIdleCashWidgetView, CityId, CitySelectionIdleCashWidgetsController> idleWidgets, IBadgesConfig badges)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(unlockModels);
        ArgumentNullException.ThrowIfNull(feature);
        ArgumentNullException.ThrowIfNull(featureUnlock);
        ArgumentNullException.ThrowIfNull(idleWidgets);
        _view = view;
        _rewardViews = rewardViews;
        _feature = feature;
        _config = config;
        _localization = localization;
        _switch = switchService;
        _rewards = rewards;
        _rewardVisuals = rewardVisuals;
        _timers = timers;
        _banners = banners;
        _serverTime = serverTime;
        _badges = badges;
        _lifecycle = CustomLifecycle.Create(disposer);
        // Made once for the fixed city id, so the same unlock model serves each event in turn and
        // stays outside the per-event lifecycle.
        _unlock = unlockModels.Create(CityId.EventCity);

        // Announced and Running both map to true, so passing from one to the other does not set
        // the visibility again.
        feature.State.Select(static s => s is EventCityState.Announced or EventCityState.Running)
            .CombineLatest(featureUnlock.IsUnlocked, static (active, unlocked) => active && unlocked)
            .DistinctUntilChanged()
            .Subscribe(visible => view.IsVisible = visible)
            .AddTo(disposer);
        // Match needs a result from both branches; the booleans returned are not used. With no
        // current event the old bindings are just dropped, and the texts keep their last values.
        feature.Current.Subscribe(current => current.Match(
                model =>
                {
                    UpdateFor(model);
                    return true;
                },
                () =>
                {
                    _lifecycle.Reset();
                    return false;
                }))
            .AddTo(disposer);
        // The event city's widget reads only the event city's own record, whichever event it holds.
        idleWidgets.Create(view.IdleCashWidgetView, CityId.EventCity);
    }

    private void UpdateFor(IEventCityModel model)
    {
        // The reset must come before any new binding: it ends the last event's subscriptions and
        // its spawned reward views, and done later it would end the new ones too.
        _lifecycle.Reset();
        var meta = model.MetaModel;
        var settings = _config.GetSettings(meta.Theme);
        _localization.CurrentLanguageCode.Subscribe(_ =>
        {
            _view.NameText.Text = settings.Name;
            _view.ActiveText.Text = _localization.Translate("CityActive");
        }).AddTo(_lifecycle);
        _view.IconImage.Sprite = Art.Icons.Icons.Get(settings.IconSprite);

        // The elite badge cannot be earned after the event ends, so the shorter time counts: 7200
        // seconds of elite limit with 3600 left in the event shows 3600. Repeated values are
        // dropped before the language joins in, so a language change still rewrites the text when
        // the seconds stand still.
        model.EliteBadgeRemainingSeconds
            .CombineLatest(meta.EndsInSeconds, Math.Min)
            .DistinctUntilChanged()
            .CombineLatest(_localization.CurrentLanguageCode, static (seconds, _) => seconds)
            .Subscribe(seconds => _view.EliteTimerText.Text = seconds > 0
                ? TimeFormatter.ConvertTimeToString(seconds, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2)
                : _localization.Translate("EventTimeIsOut"))
            .AddTo(_lifecycle);

        _timers.Create(meta, _view.TimerWidget, true, _lifecycle);

        var button = _view.OpenButton;
        // The server time is one of the inputs, so each new time tests the button again even if
        // the event's state has not moved.
        meta.State
            .CombineLatest(model.HasStartedEvent, _serverTime.NowUtc, _localization.CurrentLanguageCode,
                static (state, started, now, _) => (state, started, now))
            .Subscribe(t =>
            {
                // Both tests are needed: the state may say Running while the server's time falls
                // outside the event's dates, and then the button must go to the explaining click
                // below.
                button.Interactable = t.state == EventCityState.Running && meta.GetIsRunningOnDate(t.now);
                button.LabelText = _localization.Translate(t.started ? "SwitchFireStationButton" : "EnterButton");
            })
            .AddTo(_lifecycle);
        // The state is read again at the click, and so is whether the event was started, so a
        // player who has joined since the binding is not joined twice.
        button.OnButtonClicked
            .Where(_ => meta.State.Value == EventCityState.Running)
            .Subscribe(_ => Open(model.HasStartedEvent.Value))
            .AddTo(_lifecycle);
        // Announced explains that it is too early, and Running explains a clock mismatch only if
        // the date test fails at this moment. In other states the click shows nothing.
        button.OnButtonClickedNonInteractable.Subscribe(_ =>
        {
            if (meta.State.Value == EventCityState.Announced)
                _banners.ShowBanner(() => _localization.Translate("NotYetAvailableWhenJoiningEvent"));
            else if (meta.State.Value == EventCityState.Running && !meta.GetIsRunningOnDate(_serverTime.NowUtc.Value))
                _banners.ShowBanner(() => _localization.Translate("TimeDesyncedWhenJoiningEvent"));
        }).AddTo(_lifecycle);

        _view.IsActive = _unlock.Active;
        CreateRewards(model);
    }

    /// <summary>
    /// A started event skips the join, since the &amp;&amp; stops at its first operand. A first
    /// visit must join successfully; if JoinCurrentEvent returns false, the city is neither
    /// unlocked nor entered.
    /// </summary>
    private void Open(bool started)
    {
        if (!started && !_feature.JoinCurrentEvent())
            return;
        // Runs on every successful entry, not just the first, and before the switch, so the city
        // is unlocked by the time it is switched to.
        _unlock.Unlock();
        _switch.SwitchTo(CityId.EventCity);
    }

    /// <summary>
    /// Shows only rewards whose item id is in the variant's preview set, in the order the reward
    /// data gives them. Nothing is merged: a preview item returned for two milestones gets two
    /// entries.
    /// </summary>
    private void CreateRewards(IEventCityModel model)
    {
        var variant = model.MetaModel.RewardVariant;
        var preview = _rewards.GetPreviewGameItemIds(variant).ToHashSet();
        foreach (var reward in _rewards.GetRewardsForMilestones(variant, _rewards.GetMilestoneIds(variant)))
        {
            if (!preview.Contains(reward.GameItemId))
                continue;
            var item = _rewardViews.Spawn(_lifecycle);
            item.AmountText.Text = _rewardVisuals.GetAmountText(reward);
            item.IconImage.Sprite = Art.Icons.Icons.Get(_rewardVisuals.GetRewardSprite(reward));
            _view.AddReward(item);
        }

        // The badge borrows the same pooled view as the rewards and is added after the loop, so it
        // follows them.
        var badge = _rewardViews.Spawn(_lifecycle);
        badge.AmountText.Text = "1";
        // This follows the elite limit alone, not the event's end as the timer does. Counting 2,
        // 1, 0 gives Elite, Elite, Gold, and dropping repeats leaves two sprite changes instead of
        // one per second.
        model.EliteBadgeRemainingSeconds
            .Select(static seconds => seconds > 0 ? BadgeType.Elite : BadgeType.Gold)
            .DistinctUntilChanged()
            .Subscribe(rank => badge.IconImage.Sprite = Art.Icons.Icons.Get(_badges.GetBadgeSettings(Optional.Of(rank)).Sprite))
            .AddTo(_lifecycle);
        _view.AddReward(badge);
    }
}
