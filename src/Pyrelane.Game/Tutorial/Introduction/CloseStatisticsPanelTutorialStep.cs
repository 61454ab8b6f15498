using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>
/// Points at the statistics panel's close button, its graphics held back for the first two seconds while the panel
/// settles; a press completes the step at any time.
/// </summary>
public sealed class CloseStatisticsPanelTutorialStep(
    IDisposer disposer, StatisticsPanelView panel, ITutorialArrowModel arrow, FrameDriver frames) : TutorialStepBase(disposer)
{
    public const double DisplayTutorialArrowDelaySeconds = 2.0;

    public override void Start()
    {
        arrow.ShowAtUserInterface(panel.TutorialAnchorCloseButton, ArrowSize.Small);
        arrow.ShowAnimation.Value = false;
        frames.UnscaledScheduler.Schedule(TimeSpan.FromSeconds(DisplayTutorialArrowDelaySeconds), () => arrow.ShowAnimation.Value = true)
            .AddTo(Disposer);
        // Whatever ends the step, the next arrow shows its graphics.
        Disposer.OnDisposal(() => arrow.ShowAnimation.Value = true);
        if (panel.TutorialAnchorCloseButton is IButton close)
        {
            close.OnButtonClicked.Take(1).Subscribe(_ =>
            {
                arrow.HideArrows();
                arrow.ShowAnimation.Value = true;
                Complete();
            }).AddTo(Disposer);
        }
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, CloseStatisticsPanelTutorialStep>(scope);
}
