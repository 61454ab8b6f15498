/*
 * Turns the bubble pool's current view into that view's click stream for the city-event lesson,
 * whose next step, OpenEventCityTutorialStep, needs the city list already open.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>Waits for the first click on the event's HUD bubble, which opens the city list; it shows no arrow.</summary>
public sealed class OpenCitySelectionViaEventBubbleTutorialStep(IDisposer disposer, IEventCityBubbleViewPool bubbles) : TutorialStepBase(disposer)
{
    /// <summary>
    /// An empty optional becomes null and is filtered out, so the step waits while no bubble is
    /// shown. The first Take settles on one bubble, the second on one click.
    /// </summary>
    public override void Start() =>
        bubbles.Current
            .Select(static shown => shown.Match(static view => view, static () => (EventCityBubbleView?)null))
            .Where(static view => view is not null)
            .Take(1)
            .Select(static view => view!.Button.OnButtonClicked)
            .Switch()
            .Take(1)
            .Subscribe(_ => Complete())
            .AddTo(Disposer);

    public sealed class Factory(IScope scope) : Factory<IDisposer, OpenCitySelectionViaEventBubbleTutorialStep>(scope);
}
