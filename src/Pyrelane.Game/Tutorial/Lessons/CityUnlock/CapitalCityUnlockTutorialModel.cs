using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>Leads from the first city to the capital, once the first city's cash could pay for it.</summary>
public sealed class CapitalCityUnlockTutorialModel(
    ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
    CityUnlockSteps steps, IDisposer disposer)
    : CityUnlockTutorialModel(
        CityId.IdleCity, CityId.CapitalCity, TutorialType.CapitalCityUnlockTutorial, models, tutorials, tutorialState, steps, disposer);
