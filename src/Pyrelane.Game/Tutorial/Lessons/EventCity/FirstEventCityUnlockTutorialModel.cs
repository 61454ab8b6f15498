using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>
/// The first time an event runs for a player who may join it: the chief says so, points at the city button, and in
/// the city list at the event's entry. It runs once per savegame.
/// </summary>
public sealed class FirstEventCityUnlockTutorialModel : AbstractSerialTutorialOptions, IInitializable
{
    private readonly ITutorialModel<TutorialType> _model;
    private readonly EventCityLessonSteps _steps;

    public FirstEventCityUnlockTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, EventCityLessonSteps steps, IDisposer disposer)
        : base(TutorialType.FirstEventCityUnlockTutorial)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        _steps = steps;
        _model = models.Create(tutorials[TutorialType.FirstEventCityUnlockTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    protected override TutorialStepsDTO CreateTutorialSteps() => new(
        _steps.StartFirst.Create(Context.StepDisposer),
        _steps.FinishFirst.Create(Context.StepDisposer),
        Intermediate());

    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _steps.Dialog.Create(Context.StepDisposer, TutorialType.FirstEventCityUnlockTutorial, 0);
        yield return _steps.ViaLocations.Create(Context.StepDisposer);
        yield return _steps.OpenEventCity.Create(Context.StepDisposer, true);
    }
}
