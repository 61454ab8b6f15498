using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>
/// Opens by itself on top when the current event is finished with rewards to claim, once no idle-cash panel is open,
/// naming the badge and its time. Only its claim button closes it; the back key does nothing.
/// </summary>
public sealed class EventCompletionPanelController : PanelController<EventCompletionPanelView>, IInitializable
{
    private readonly IEventCompletionModel _completion;
    private readonly IEventRewardsModel _rewards;
    private readonly IEventBadgeCollectionModel _badges;
    private readonly IOpenedPanelProvider _openedPanels;
    private readonly IDispatcher _dispatcher;
    private readonly IdleCashStartPopupTrigger _welcomeBack;
    private readonly ICustomLifecycle _pendingLifecycle;

    public EventCompletionPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IEventCompletionModel completion, IEventRewardsModel rewards, IEventBadgeCollectionModel badges,
        IOpenedPanelProvider openedPanels, IDispatcher dispatcher, IdleCashStartPopupTrigger welcomeBack)
        : base(scope.Resolve<EventCompletionPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _completion = completion;
        _rewards = rewards;
        _badges = badges;
        _openedPanels = openedPanels;
        _dispatcher = dispatcher;
        _welcomeBack = welcomeBack;
        _pendingLifecycle = CustomLifecycle.Create(Disposer);
    }

    /// <summary>The blue the badge's time is written in.</summary>
    public static SkiaSharp.SKColor BadgeTimeHighlightColor { get; } = new(108, 172, 226);

    /// <summary>Listens for the report, and also takes one made before this controller started.</summary>
    public void Initialize()
    {
        _completion.OnEventIsCompleted.Subscribe(Announce).AddTo(Disposer);
        if (_completion.AnnouncedEventId is { } id)
            Announce(id);
    }

    private void Announce(string id)
    {
        if (_rewards.OutstandingRewards.Value is not { Count: > 0 })
            return;
        _pendingLifecycle.Reset();
        QuietMoment.Next(_openedPanels, _dispatcher, _welcomeBack).Subscribe(_ => OpenFor(id)).AddTo(_pendingLifecycle);
    }

    protected override void InitializeView()
    {
        View.ClaimButton.OnButtonClicked.Subscribe(_ =>
        {
            Close(false);
            // The rewards may have been claimed meanwhile from the event's end, which also leaves the event: nothing is
            // left for this claim to take.
            if (_rewards.OutstandingRewards.Value is { Count: > 0 })
                _rewards.Claim();
        }).AddTo(Disposer);
        // Once its rewards are claimed elsewhere (the event ended while it stood open), the panel has nothing to give.
        _rewards.OutstandingRewards.Where(static r => r is { Count: 0 }).Subscribe(_ =>
        {
            if (IsShown)
                Close(false);
        }).AddTo(Disposer);
    }

    private bool IsShown => _openedPanels.OpenPanels.Contains(View);

    /// <summary>Only the claim button leaves the panel.</summary>
    protected override void HandleCloseButton()
    {
    }

    private void OpenFor(string eventId)
    {
        if (_rewards.OutstandingRewards.Value is not { Count: > 0 })
            return;
        Open();
        var badge = _badges.Badges.First(b => b.EventId == eventId);
        var rank = badge.BadgeType.Match(static b => b, () => throw new InvalidOperationException($"The finished event {eventId} has no badge"));
        var time = TimeFormatter.ConvertTimeToString(badge.TimeToComplete, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2, false)
            .Colorize(BadgeTimeHighlightColor);
        View.CompletionDescriptionText.Text = string.Format(
            LocalizationService.CurrentCulture, LocalizationService.Translate("EventFinishedDescription"),
            rank.GetLocalizedName(LocalizationService), time);
    }
}
