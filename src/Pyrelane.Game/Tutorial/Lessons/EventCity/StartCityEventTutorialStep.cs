using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>
/// Begins the city-event lesson at once: an unfinished one waits for the bubble from the start. A player who has
/// already joined the current event, whichever way led in (the first event lesson, or the list alone), needs no way
/// shown: the lesson is marked done without showing, and the next event runs it anew.
/// </summary>
public sealed class StartCityEventTutorialStep(IDisposer disposer, IEventCityFeatureModel feature, ITutorialPoolPersistence tutorials)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent
    {
        get
        {
            var joined = feature.Current.Value.Match(static current => current.HasStartedEvent.Value, static () => false);
            if (joined)
                tutorials[TutorialType.CityEventTutorial].IsCompleted.Value = true;
            return Promise.Resolve(!joined);
        }
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartCityEventTutorialStep>(scope);
}
