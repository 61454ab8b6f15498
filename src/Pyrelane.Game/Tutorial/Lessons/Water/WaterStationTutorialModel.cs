using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Water;

/// <summary>
/// The desert city's water station, explained by the chief while the game holds still: to the station through its
/// bubble, onto its platform, and the player buys the tower and then its first refill station, paying for both.
/// </summary>
public sealed class WaterStationTutorialModel : AbstractSerialTutorialOptions, IInitializable
{
    public const int K_fireStationId = 1;
    public const int K_waterTowerItemId = 1;
    public const int K_waterPumpItemId = 2;

    private static readonly AreaId _waterStationAreaId = new(K_fireStationId, AreaType.WaterStationPlatform);

    private readonly ITutorialModel<TutorialType> _model;
    private readonly WaterStationSteps _steps;

    public WaterStationTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, WaterStationSteps steps, IDisposer disposer)
        : base(TutorialType.WaterStationTutorial)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        _steps = steps;
        _model = models.Create(tutorials[TutorialType.WaterStationTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    protected override TutorialStepsDTO CreateTutorialSteps() =>
        new(_steps.Start.Create(Context.StepDisposer), _steps.Finish.Create(Context.StepDisposer), Intermediate());

    // The refill station can only be bought once the tower stands, so the tower comes first.
    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return Dialog(0);
        yield return _steps.Navigate.Create(Context.StepDisposer);
        yield return Dialog(1);
        yield return _steps.SelectArea.Create(Context.StepDisposer, _waterStationAreaId);
        yield return _steps.SelectItem.Create(Context.StepDisposer, _waterStationAreaId, K_waterTowerItemId, true);
        yield return _steps.UpgradeItem.Create(Context.StepDisposer, _waterStationAreaId, K_waterTowerItemId);
        yield return Dialog(2);
        yield return _steps.SelectItem.Create(Context.StepDisposer, _waterStationAreaId, K_waterPumpItemId, false);
        yield return _steps.UpgradeItem.Create(Context.StepDisposer, _waterStationAreaId, K_waterPumpItemId);
        yield return Dialog(3);
    }

    private DialogTutorialStep Dialog(int textId) => _steps.Dialog.Create(Context.StepDisposer, TutorialType.WaterStationTutorial, textId);
}
