/*
 * Runs two subscriptions side by side: one keeps the arrow on the tab's button, the other waits
 * for that tab and reports completion through the base class. Both end with the step's Disposer.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>
/// Points at a tab button of the open area panel and completes when that tab is shown, on the next frame when it
/// already is.
/// </summary>
public sealed class SelectAreaInfoPanelTabTutorialStep(
    IDisposer disposer, AreaInfoPanelTabType tab, IAreaInfoPanelModel panel, ITutorialAnchors anchors, IDispatcher dispatcher,
    ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // The first showing of the wanted tab ends this subscription, so an anchor that appears or
        // changes afterwards cannot bring the arrow back.
        anchors.Find(AreaPanelAnchors.Tab(tab)).TakeUntil(panel.CurrentTab.Where(Shown)).Subscribe(anchor =>
        {
            if (anchor is null)
                arrow.HideArrows();
            else
                arrow.ShowAtUserInterface(anchor, ArrowSize.Small);
        }).AddTo(Disposer);
        // Completion waits for one dispatcher update after the match, so it never runs inside the
        // tab's own change notification.
        panel.CurrentTab.Where(Shown).Take(1).Select(_ => dispatcher.EveryUpdate.Take(1)).Switch().Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    private bool Shown(Foundation.Optionals.IOptional<AreaInfoPanelTabType> current) => current.Matches(t => t == tab);

    public sealed class Factory(IScope scope) : Factory<IDisposer, AreaInfoPanelTabType, SelectAreaInfoPanelTabTutorialStep>(scope);
}
