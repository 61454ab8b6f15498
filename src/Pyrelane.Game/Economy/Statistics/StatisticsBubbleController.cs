using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>
/// Opens the statistics from the HUD. The badge shows once a calendar day after the introduction, and pressing the
/// bubble marks the day as seen; a blocked statistics feature hides the bubble.
/// </summary>
public sealed class StatisticsBubbleController
{
    /// <summary>The name under which the bubble's button is offered to the lessons.</summary>
    public const string TutorialAnchorName = "_tutorialAnchorStatisticsBubble";

    private readonly HudSavegame _seen;

    public StatisticsBubbleController(
        StatisticsBubbleView view, Savegame savegame, ITutorialPoolPersistence tutorials, IOpenPanelService panels,
        IFeatureBlockerCollectionModel blockers, IScheduler scheduler, IEventBus events, IDisposer disposer,
        ITutorialAnchors? anchors = null)
    {
        _seen = savegame.Data.HudSavegame;
        anchors?.Register(TutorialAnchorName, view.Button).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ =>
        {
            events.Publish(new HudButtonPressedEvent(HudButtonType.Statistics));
            panels.OpenPanel<StatisticsPanelView>();
        }).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ =>
        {
            _seen.StatisticsLastSeenDate = scheduler.Now.UtcDateTime;
            view.IsNotificationVisible = false;
        }).AddTo(disposer);
        tutorials[TutorialType.IntroductionTutorial].IsCompleted
            .Subscribe(done => view.IsNotificationVisible = done && _seen.StatisticsLastSeenDate.Date != scheduler.Now.UtcDateTime.Date)
            .AddTo(disposer);
        blockers[FeatureId.Statistics].IsBlocked.Subscribe(blocked => view.IsVisible = !blocked).AddTo(disposer);
        disposer.OnDisposal(() => view.IsVisible = false);
    }
}
