using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>
/// Dims the city, lifts one HUD button over the dimming and points the arrow at it; at the first press it hears, it
/// puts the button back, hides the arrow and completes. The button goes back to its place in the HUD however the step
/// ends. A lesson's step of this kind says only which button, which press, and what else happens at the press.
/// </summary>
public abstract class PressHudButtonTutorialStep(IDisposer disposer, HudView hud, InterfaceRoot root, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    protected HudView Hud => hud;

    /// <summary>The element lifted over the dimming.</summary>
    protected abstract Element Button { get; }

    /// <summary>Where the arrow points: the button, unless the HUD names another anchor for it.</summary>
    protected virtual Element Anchor => Button;

    /// <summary>Fires when the press the step waits for happens; the first one ends the step.</summary>
    protected abstract IObservable<Unit> Pressed { get; }

    public sealed override void Start()
    {
        hud.ShowTutorialBackgroundOverlay = true;
        var lift = LayerLift.Lift(Button, root, UiLayer.BelowTutorial);
        var restored = false;

        void Restore()
        {
            if (restored)
                return;
            restored = true;
            hud.ShowTutorialBackgroundOverlay = false;
            lift.Dispose();
        }

        Disposer.OnDisposal(Restore);
        var pointing = Point();
        Pressed.Take(1).Subscribe(_ =>
        {
            Restore();
            pointing.Dispose();
            OnPressed();
            Complete();
        }).AddTo(Disposer);
    }

    /// <summary>Shows the arrow at the anchor; disposing the handle hides it.</summary>
    protected virtual IDisposable Point()
    {
        arrow.ShowAtUserInterface(Anchor, ArrowSize.Medium);
        return Disposable.Create(arrow.HideArrows);
    }

    /// <summary>What else happens at the press, after the button is back and before the step completes.</summary>
    protected virtual void OnPressed()
    {
    }
}
