using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>
/// Points the player to the next city as soon as the city before it could pay for it: first the HUD's city button,
/// then the city's unlock button in the city list, until the city is unlocked. Closing the list without unlocking
/// starts it over. It blocks nothing and says nothing.
/// </summary>
public abstract class CityUnlockTutorialModel : AbstractParallelTutorialOptions, IInitializable
{
    private readonly CityUnlockRoute _route;
    private readonly ITutorialModel<TutorialType> _model;
    private readonly CityUnlockSteps _steps;

    protected CityUnlockTutorialModel(
        CityId cashSourceCity, CityId cityToUnlock, TutorialType tutorialType, ITutorialModelFactory<TutorialType> models,
        ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState, CityUnlockSteps steps, IDisposer disposer)
        : base(tutorialType, tutorialState)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        _route = new CityUnlockRoute(cashSourceCity, cityToUnlock, tutorialType);
        _steps = steps;
        _model = models.Create(tutorials[tutorialType], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    public override TutorialStepsDTO GetTutorialSteps() => new(
        _steps.Start.Create(Context.StepDisposer, _route),
        _steps.Finish.Create(Context.StepDisposer, TutorialType),
        Intermediate());

    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _steps.OpenPanel.Create(Context.StepDisposer, _route);
        yield return _steps.Unlock.Create(Context.StepDisposer, _route);
    }
}
