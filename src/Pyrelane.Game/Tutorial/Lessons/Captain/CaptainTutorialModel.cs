using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// The captain lesson, holding the game: the chief sends the player to the shop's chests for a free first chest, and
/// once its cards have been seen, to the first station's garage to put captain 1 to work there. A captain already
/// working in a garage of this city is only praised; one working elsewhere is moved with the confirmation.
/// </summary>
public sealed class CaptainTutorialModel : AbstractSerialTutorialOptions, IInitializable
{
    public const int K_fireStationId = 1;
    public const int K_captainId = 1;

    private static readonly AreaId _garage = new(K_fireStationId, AreaType.Garage);

    private readonly ITutorialModel<TutorialType> _model;
    private readonly CaptainTutorialSteps _steps;
    private readonly ICaptainModel _captain;
    private readonly IProgressModel _progress;
    private readonly ITutorialChestsModel _tutorialChests;

    public CaptainTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, CaptainTutorialSteps steps, ICaptainModelPool captains,
        IProgressModel progress, ITutorialChestsModel tutorialChests, ISavegameScheduler saves, IDisposer disposer)
        : base(TutorialType.CaptainTutorial)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        ArgumentNullException.ThrowIfNull(captains);
        _steps = steps;
        _progress = progress;
        _tutorialChests = tutorialChests;
        _captain = captains.GetCaptain(K_captainId);
        _model = models.Create(tutorials[TutorialType.CaptainTutorial], disposer, this);
        // The lesson holds saving until it ends; its chest's cards are saved the moment they are given, so a lesson
        // cut short after them neither loses them nor gives them again.
        tutorialChests.TutorialChestOpened.Where(static opened => opened).Take(1).Subscribe(_ => saves.SaveAll()).AddTo(disposer);
    }

    public void Initialize() => _model.Initialize();

    /// <summary>Whether the assignment is to a garage of the city being played; the station does not matter.</summary>
    public bool IsAssignedInCurrentGarage(ICaptainAssignment assignment)
    {
        ArgumentNullException.ThrowIfNull(assignment);
        return assignment.AreaId.AreaType == AreaType.Garage && assignment.CityId == _progress.ActiveCityId;
    }

    protected override TutorialStepsDTO CreateTutorialSteps() =>
        new(_steps.Start.Create(Context.StepDisposer), _steps.Finish.Create(Context.StepDisposer), Intermediate());

    // The branch is taken when the sequence reaches it, after the camera has come to the garage.
    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return Dialog(0);
        // A lesson cut short after its chest was opened comes back without the chest: it is given once.
        if (!_tutorialChests.TutorialChestOpened.Value)
        {
            yield return _steps.OpenShop.Create(Context.StepDisposer);
            yield return _steps.SelectChest.Create(Context.StepDisposer);
            yield return _steps.ConfirmChest.Create(Context.StepDisposer);
            yield return Dialog(1);
            yield return _steps.CloseShop.Create(Context.StepDisposer);
        }

        yield return _steps.FocusArea.Create(Context.StepDisposer, _garage);
        var assignedSomewhere = _captain.IsAssigned.Value;
        if (_captain.Assignment.Value.Matches(IsAssignedInCurrentGarage))
        {
            yield return Dialog(2);
        }
        else
        {
            yield return _steps.SelectArea.Create(Context.StepDisposer, _garage);
            yield return _steps.SelectTab.Create(Context.StepDisposer, AreaInfoPanelTabType.Captain);
            yield return _steps.Assign.Create(Context.StepDisposer, K_captainId);
            if (assignedSomewhere)
                yield return _steps.ConfirmAssign.Create(Context.StepDisposer);
        }

        yield return Dialog(3);
    }

    private DialogTutorialStep Dialog(int textId) => _steps.Dialog.Create(Context.StepDisposer, TutorialType.CaptainTutorial, textId);
}
