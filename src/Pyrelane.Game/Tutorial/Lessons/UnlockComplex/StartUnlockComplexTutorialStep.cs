using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>
/// Waits until the player can pay for the complex. A station without it never starts the lesson; one already opened
/// marks the lesson done without showing it.
/// </summary>
public sealed class StartUnlockComplexTutorialStep : AbstractStartTutorialModeStep
{
    private readonly ICashPersistence _cash;
    private readonly ITutorialPoolPersistence _tutorials;
    private readonly IAreaComplexModel? _complex;
    private readonly bool _levelHasComplexType;

    public StartUnlockComplexTutorialStep(
        IDisposer disposer, int fireStationId, AreaComplexType complexType, ICashPersistence cash, IFireStationModels stations,
        ITutorialPoolPersistence tutorials, IFireStationConfig config)
        : base(disposer)
    {
        _cash = cash;
        _tutorials = tutorials;
        _levelHasComplexType = Settings(config, fireStationId).Any(s => s.Type == complexType);
        // The settings may name a complex that this city's tables do not give the station; it has no model then.
        if (_levelHasComplexType)
            _complex = LessonComplex.Find(stations, fireStationId, complexType);
    }

    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        if (_complex is not { } complex)
            return;
        if (complex.UnlockState.Value == AreaUnlockState.Unlocked)
        {
            _tutorials[TutorialType.UnlockAmbulanceComplexTutorial].IsCompleted.Value = true;
            resolver.Resolve(false);
            return;
        }

        LessonComplex.Affordable(_cash, complex).Where(static can => can).Take(1)
            .Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
    });

    private static IReadOnlyList<AreaComplexSettings> Settings(IFireStationConfig config, int fireStationId)
    {
        try
        {
            return config.GetSettings(fireStationId).ComplexesConfig.AreaComplexesSettings;
        }
        catch (KeyNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Makes the start step for a station and complex.</summary>
    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AreaComplexType, StartUnlockComplexTutorialStep>(scope);
}
