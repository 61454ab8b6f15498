using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>
/// Waits until the station can be bought or is already being built, and then has the HUD show the station bubbles;
/// in a city without the station it never begins.
/// </summary>
public sealed class StartFireStationUnlockTutorialStep(IDisposer disposer, int fireStationId, LessonStations stations, IOccursOncePersistence flags)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        if (stations.Model(fireStationId) is not { } station)
            return;
        var unlock = station.FireStationUnlockModel;
        unlock.CanUnlock.CombineLatest(unlock.UnlockState, static (can, state) => can || state != AreaUnlockState.Locked)
            .Where(static begin => begin).Take(1).Subscribe(_ =>
            {
                flags.ShouldShowFirestationsHUD.Value = true;
                resolver.Resolve(true);
            }).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, StartFireStationUnlockTutorialStep>(scope);
}
