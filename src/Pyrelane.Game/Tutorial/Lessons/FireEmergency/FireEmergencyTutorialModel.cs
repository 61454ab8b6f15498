using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.FireEmergency;

/// <summary>
/// The first fire emergency, shown while the game holds still: from the HUD's bubble to level 1, captain 1 into the
/// lobby, the fight, out through the result, and the chest won opened at once on gems the chief gives. After a fight
/// that was not won no chest waits, so the chest's steps are left out.
/// </summary>
public sealed class FireEmergencyTutorialModel : AbstractSerialTutorialOptions, IInitializable
{
    public const int K_battleLevel = 1;
    public const int K_captainId = 1;

    private readonly ITutorialModel<TutorialType> _model;
    private readonly FireEmergencyTutorialSteps _steps;
    private readonly IFireEmergencyFeatureModel _feature;
    private readonly IFireEmergencyData _data;
    private readonly ICaptainChestData _chests;

    public FireEmergencyTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, FireEmergencyTutorialSteps steps,
        IFireEmergencyFeatureModel feature, IFireEmergencyData data, ICaptainChestData chests, IDisposer disposer)
        : base(TutorialType.FireEmergencyTutorial)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        _steps = steps;
        _feature = feature;
        _data = data;
        _chests = chests;
        _model = models.Create(tutorials[TutorialType.FireEmergencyTutorial], disposer, this);
    }

    /// <summary>The chief's four dialogs.</summary>
    public static TutorialDialogByType Dialogs { get; } = new(TutorialType.FireEmergencyTutorial,
    [
        new(0, ["FireEmergencyTutorialText00Page0", "FireEmergencyTutorialText00Page1"]),
        new(1, ["FireEmergencyTutorialText01Page0"]),
        new(2, ["FireEmergencyTutorialText02Page0"]),
        new(3, ["FireEmergencyTutorialText03Page0"]),
    ]);

    public void Initialize() => _model.Initialize();

    /// <summary>Half the gem price of the chest that the first level of the easiest day gives.</summary>
    public double GetTutorialChestGemPrice() => _chests.GetGemCost(_data.GetRewardChestId(0, K_battleLevel)) * 0.5;

    protected override TutorialStepsDTO CreateTutorialSteps() =>
        new(_steps.Start.Create(Context.StepDisposer), _steps.Finish.Create(Context.StepDisposer), Intermediate());

    // Made one after another as the lesson reaches them, so the chest's steps see whether the fight won a chest.
    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        var step = Context.StepDisposer;
        yield return Dialog(0);
        yield return _steps.OpenPanel.Create(step);
        yield return Dialog(1);
        yield return _steps.SelectLevel.Create(step, K_battleLevel);
        yield return _steps.StartSetup.Create(step);
        yield return _steps.SelectCaptain.Create(step, K_captainId);
        yield return _steps.StartBattle.Create(step);
        yield return _steps.WaitForFinish.Create(step);
        yield return _steps.CloseResult.Create(step);
        yield return Dialog(2);
        if (_feature.ChestSlots.Any(static s => s.ChestId.Value.IsPresent))
        {
            yield return _steps.SelectSlot.Create(step);
            yield return _steps.GiveGems.Create(step, GetTutorialChestGemPrice());
            yield return _steps.OpenChest.Create(step);
        }

        yield return Dialog(3);
    }

    private DialogTutorialStep Dialog(int textId) => _steps.Dialog.Create(Context.StepDisposer, TutorialType.FireEmergencyTutorial, textId);
}
