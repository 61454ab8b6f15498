using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Hud;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>
/// Lifts the HUD's fire-emergency bubble over the dimming, follows it with the arrow while it shows and completes on
/// its first press; the bubble opens the panel itself.
/// </summary>
public sealed class OpenFireEmergencyPanelTutorialStep(
    IDisposer disposer, FireEmergencyBubbleController bubble, HudView hud, InterfaceRoot root, IEventBus events, LessonTarget target,
    ITutorialArrowModel arrow)
    : PressHudButtonTutorialStep(disposer, hud, root, arrow)
{
    protected override Element Button => bubble.Button;

    protected override IObservable<Unit> Pressed =>
        events.OnEvent<HudButtonPressedEvent>().Where(static e => e.ButtonType == HudButtonType.FireEmergency).Select(static _ => Unit.Default);

    protected override IDisposable Point()
    {
        var following = target.Follow(() => bubble.Button, ArrowSize.Medium, Disposer);
        return Disposable.Create(() => target.Stop(following));
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenFireEmergencyPanelTutorialStep>(scope);
}
