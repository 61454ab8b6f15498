/*
 * Completes on the first completion signal from the fire calls that the station holds when the
 * step starts.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Completes when one of the station's fire calls open at the start is paid.</summary>
public sealed class WaitForIncidentResolutionTutorialStep(IDisposer disposer, int fireStationId, IFireStationModels stations)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // ToList fixes the set: calls added later are not watched, and a change to the pool while
        // subscribing cannot disturb the loop.
        foreach (var incident in stations.GetFireStation(fireStationId).IncidentModelPool.GetIncidents(IncidentType.Fire).ToList())
            incident.OnCompleted.Subscribe(_ => Complete()).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, WaitForIncidentResolutionTutorialStep>(scope);
}
