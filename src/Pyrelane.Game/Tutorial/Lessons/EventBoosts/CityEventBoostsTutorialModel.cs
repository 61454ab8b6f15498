using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.EventBoosts;

/// <summary>
/// The event boosts lesson, holding the game the first time the player is idle in an event town: the chief explains
/// the event shop's boosts, points at the HUD's way into it, and has the lesson's boost bought through the purchase
/// confirmation. It runs once per savegame; one cut short starts again at the town's next load.
/// </summary>
public sealed class CityEventBoostsTutorialModel : AbstractSerialTutorialOptions, IInitializable
{
    private readonly ITutorialModel<TutorialType> _model;
    private readonly CityEventBoostsTutorialSteps _steps;

    public CityEventBoostsTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, CityEventBoostsTutorialSteps steps, IDisposer disposer)
        : base(TutorialType.CityEventBoostsTutorial)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        _steps = steps;
        _model = models.Create(tutorials[TutorialType.CityEventBoostsTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    protected override TutorialStepsDTO CreateTutorialSteps() =>
        new(_steps.Start.Create(Context.StepDisposer), _steps.Finish.Create(Context.StepDisposer), Intermediate());

    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _steps.Dialog.Create(Context.StepDisposer, TutorialType.CityEventBoostsTutorial, 0);
        yield return _steps.OpenBoostsShop.Create(Context.StepDisposer);
        yield return _steps.Dialog.Create(Context.StepDisposer, TutorialType.CityEventBoostsTutorial, 1);
        yield return _steps.PurchaseBoost.Create(Context.StepDisposer);
        yield return _steps.Dialog.Create(Context.StepDisposer, TutorialType.CityEventBoostsTutorial, 2);
    }
}
