using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>
/// For every new event: once the player clicks the event's bubble, points at the event's entry in the city list until
/// the player is in the event city. Closing the list outside it starts the lesson over, and each change of the current
/// event makes it unfinished and runs it anew. It blocks nothing and says nothing.
/// </summary>
public sealed class CityEventTutorialModel : AbstractParallelTutorialOptions, IInitializable
{
    private readonly ITutorialModelFactory<TutorialType> _models;
    private readonly ITutorialPoolPersistence _tutorials;
    private readonly EventCityLessonSteps _steps;
    private readonly ICustomLifecycle _lifecycle;
    private ITutorialModel<TutorialType>? _model;

    public CityEventTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
        IEventCityFeatureModel feature, EventCityLessonSteps steps, IDisposer disposer)
        : base(TutorialType.CityEventTutorial, tutorialState)
    {
        ArgumentNullException.ThrowIfNull(feature);
        _models = models;
        _tutorials = tutorials;
        _steps = steps;
        _lifecycle = CustomLifecycle.Create(disposer);
        feature.Current.Skip(1).Subscribe(_ => Reset()).AddTo(disposer);
        Create();
    }

    public void Initialize() => _model?.Initialize();

    /// <summary>A new run of the lesson, owned by the lifecycle that the next reset ends.</summary>
    public void Create() => _model = _models.Create(_tutorials[TutorialType.CityEventTutorial], _lifecycle, this);

    /// <summary>Marks the lesson unfinished and runs it again from the start.</summary>
    public void Reset()
    {
        _tutorials[TutorialType.CityEventTutorial].IsCompleted.Value = false;
        _lifecycle.Reset();
        Create();
        Initialize();
    }

    public override TutorialStepsDTO GetTutorialSteps() => new(
        _steps.StartCityEvent.Create(Context.StepDisposer),
        _steps.FinishCityEvent.Create(Context.StepDisposer),
        Intermediate());

    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _steps.ViaBubble.Create(Context.StepDisposer);
        yield return _steps.OpenEventCity.Create(Context.StepDisposer, false);
    }
}
