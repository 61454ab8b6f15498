using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>Begins the city-event lesson at once: an unfinished one waits for the bubble from the start.</summary>
public sealed class StartCityEventTutorialStep(IDisposer disposer) : AbstractStartTutorialModeStep(disposer)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, StartCityEventTutorialStep>(scope);
}
