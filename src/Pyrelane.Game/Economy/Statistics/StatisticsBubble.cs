/*
 * Puts a statistics button with a badge into the HUD and gives it its behaviour. The view builds
 * its elements, then Construct adds it to the bubble column and keeps its label translated. The
 * controller turns presses, tutorial progress and the feature block into calls on the view. The
 * time of the last press is kept in the HUD savegame, which decides whether the badge returns.
 */
using System.Reactive.Concurrency;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>The HUD's statistics button in the bubble column, with a badge while there is something new to read.</summary>
public sealed class StatisticsBubbleView : Element
{
    public StatisticsBubbleView()
    {
        Name = "StatisticsBubble";
        Fit = Fit.Both;
        Button = Kit.HudButton(IconName.Chart, "Statistics.Bubble");
        NotificationIcon = Kit.Badge("!").At(Anchors.TopRight, 12, -12);
        // The badge overlaps the button's corner and takes no hits itself, so it does not catch a
        // press meant for the button.
        NotificationIcon.HitTest = HitTest.None;
        NotificationIcon.Visible = false;
        Button.Add(NotificationIcon);
        Add(Button);
    }

    public KitButton Button { get; }

    public Element NotificationIcon { get; }

    public bool IsNotificationVisible
    {
        set => NotificationIcon.Visible = value;
    }

    public bool IsVisible
    {
        set => Visible = value;
    }

    public void EnableReactiveButton(bool value) => Button.Interactable = value;

    [Inject]
    public void Construct(HudView hud, ILocalizationService localization)
    {
        hud.BubbleGroup.Add(this);
        // Runs again on a language change; a missing translation shows the key.
        localization.CurrentLanguageCode.Subscribe(_ => Button.Label!.Text = localization.GetTranslation("Statistics.Bubble") ?? "Statistics.Bubble");
    }
}

/// <summary>
/// Opens the statistics from the HUD. The badge shows once a calendar day after the introduction, and pressing the
/// bubble marks the day as seen; a blocked statistics feature hides the bubble.
/// </summary>
public sealed class StatisticsBubbleController
{
    private readonly HudSavegame _seen;

    public StatisticsBubbleController(
        StatisticsBubbleView view, Savegame savegame, ITutorialPoolPersistence tutorials, IOpenPanelService panels,
        IFeatureBlockerCollectionModel blockers, IScheduler scheduler, IDisposer disposer)
    {
        _seen = savegame.Data.HudSavegame;
        view.Button.OnButtonClicked.Subscribe(_ => panels.OpenPanel<StatisticsPanelView>()).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ =>
        {
            _seen.StatisticsLastSeenDate = scheduler.Now.UtcDateTime;
            view.IsNotificationVisible = false;
        }).AddTo(disposer);
        // Whole UTC days are compared when the completion state emits: a press at 23:50 UTC no
        // longer counts as seen from midnight UTC.
        tutorials[TutorialType.IntroductionTutorial].IsCompleted
            .Subscribe(done => view.IsNotificationVisible = done && _seen.StatisticsLastSeenDate.Date != scheduler.Now.UtcDateTime.Date)
            .AddTo(disposer);
        blockers[FeatureId.Statistics].IsBlocked.Subscribe(blocked => view.IsVisible = !blocked).AddTo(disposer);
        // The view is passed in and not created here, so it is hidden explicitly when this
        // controller's lifetime ends.
        disposer.OnDisposal(() => view.IsVisible = false);
    }
}
