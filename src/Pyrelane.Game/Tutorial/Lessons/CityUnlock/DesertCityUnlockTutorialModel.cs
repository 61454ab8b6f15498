using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>Leads from the capital to the desert city, once the capital's cash could pay for it.</summary>
public sealed class DesertCityUnlockTutorialModel(
    ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
    CityUnlockSteps steps, IDisposer disposer)
    : CityUnlockTutorialModel(
        CityId.CapitalCity, CityId.DesertCity, TutorialType.DesertCityUnlockTutorial, models, tutorials, tutorialState, steps, disposer);
