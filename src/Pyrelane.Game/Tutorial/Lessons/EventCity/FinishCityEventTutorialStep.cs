using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>Marks the city-event lesson done, until the next event makes it unfinished again.</summary>
public sealed class FinishCityEventTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.CityEventTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishCityEventTutorialStep>(scope);
}
