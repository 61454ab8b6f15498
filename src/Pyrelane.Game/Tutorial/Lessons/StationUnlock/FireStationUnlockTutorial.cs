using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>
/// Teaches building the city's second station: to the station, its building site, the unlock button, then after the
/// timer the same way once more to the button that completes it. It begins once the station can be bought or is being
/// built, and starts over whenever the player turns away. It blocks nothing.
/// </summary>
public sealed class FireStationUnlockTutorial : AbstractParallelTutorialOptions, IInitializable
{
    public const int K_fireStationId = 2;

    private readonly ITutorialModel<TutorialType> _model;
    private readonly FireStationUnlockSteps _steps;
    private readonly IFireStationModels _stations;

    public FireStationUnlockTutorial(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
        FireStationUnlockSteps steps, IFireStationModels stations, IDisposer disposer)
        : base(TutorialType.FireStationUnlockTutorial, tutorialState)
    {
        _steps = steps;
        _stations = stations;
        _model = models.Create(tutorials[TutorialType.FireStationUnlockTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    public override TutorialStepsDTO GetTutorialSteps() =>
        new(_steps.Start.Create(Context.StepDisposer, K_fireStationId), _steps.Finish.Create(Context.StepDisposer), Intermediate());

    /// <summary>Decided step by step, from the station's state when the step before has completed.</summary>
    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        if (_stations.FireStations.FirstOrDefault(static s => s.FireStationId == K_fireStationId) is not { } station)
            yield break;
        var unlock = station.FireStationUnlockModel;
        if (unlock.UnlockState.Value == AreaUnlockState.Unlocked)
            yield break;
        if (unlock.UnlockState.Value == AreaUnlockState.Locked)
        {
            // The first half points only while the station can be paid for.
            var canUnlock = unlock.CanUnlock;
            yield return _steps.GoTo.Create(Context.StepDisposer, canUnlock, K_fireStationId);
            yield return _steps.Select.Create(Context.StepDisposer, canUnlock, K_fireStationId);
            yield return _steps.Unlock.Create(Context.StepDisposer, canUnlock, K_fireStationId, AreaUnlockState.Locked);
        }

        yield return _steps.Wait.Create(Context.StepDisposer, K_fireStationId);
        var always = new ReactiveProperty<bool>(true).AddTo(Context.TutorialDisposer);
        yield return _steps.GoTo.Create(Context.StepDisposer, always, K_fireStationId);
        yield return _steps.Select.Create(Context.StepDisposer, always, K_fireStationId);
        yield return _steps.Unlock.Create(Context.StepDisposer, always, K_fireStationId, AreaUnlockState.UnlockFinished);
    }
}
