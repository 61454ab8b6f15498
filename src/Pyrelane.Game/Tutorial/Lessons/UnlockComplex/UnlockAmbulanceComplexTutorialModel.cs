using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>The lesson of the ambulance complex.</summary>
public sealed class UnlockAmbulanceComplexTutorialModel(
    ITutorialStateModel tutorialStateModel, ITutorialModelFactory<TutorialType> tutorialModelFactory, ITutorialPoolPersistence tutorials,
    AbstractUnlockComplexTutorialModel.LessonSteps steps, IDisposer disposer)
    : AbstractUnlockComplexTutorialModel(
        AreaComplexType.AmbulanceComplex, tutorialStateModel, TutorialType.UnlockAmbulanceComplexTutorial, tutorialModelFactory,
        tutorials[TutorialType.UnlockAmbulanceComplexTutorial], steps, disposer);
