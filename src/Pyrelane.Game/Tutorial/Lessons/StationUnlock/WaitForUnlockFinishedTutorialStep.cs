using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>Shows nothing while the station is built; completes once its timer has run out, or it is already unlocked.</summary>
public sealed class WaitForUnlockFinishedTutorialStep(IDisposer disposer, int fireStationId, LessonStations stations) : TutorialStepBase(disposer)
{
    public override void Start() =>
        stations.Unlock(fireStationId).UnlockState.Where(static state => state is AreaUnlockState.UnlockFinished or AreaUnlockState.Unlocked)
            .Take(1).Subscribe(_ => Complete()).AddTo(Disposer);

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, WaitForUnlockFinishedTutorialStep>(scope);
}
