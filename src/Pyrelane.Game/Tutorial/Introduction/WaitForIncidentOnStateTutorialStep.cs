/*
 * Waits for a fire call of one station to reach the state passed to the step, rechecking the calls
 * on each state-change signal from the pool.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Completes once any fire call of the station, now or later, is in the given state.</summary>
public sealed class WaitForIncidentOnStateTutorialStep(
    IDisposer disposer, int fireStationId, IncidentStateType state, IFireStationModels stations) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var incidents = stations.GetFireStation(fireStationId).IncidentModelPool;
        incidents.ObserveAnyIncidentStateChange().Subscribe(_ =>
        {
            // The signal's own value is ignored and the pool is read afresh, so calls added after
            // Start count, and an incident of another type causes no more than a recheck.
            if (incidents.GetIncidents(IncidentType.Fire).Any(i => i.State.Value == state))
                Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, IncidentStateType, WaitForIncidentOnStateTutorialStep>(scope);
}
