/*
 * Watches the gear of the firefighters the station has when the step starts, and compares the
 * number equipped with the crew size from the incidents config.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Completes once as many of the station's firefighters wear their gear as one truck carries.</summary>
public sealed class WaitForEquippedCrewTutorialStep(
    IDisposer disposer, int fireStationId, IFireStationModels stations, IIncidentsConfig config) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var staff = stations.GetFireStation(fireStationId).EmergencyStaffModelPool.GetStaff(IncidentType.Fire).ToList();
        var crew = config.GetStaffPerVehicle(IncidentType.Fire);
        if (staff.Count == 0)
            return;
        // CombineLatest gives its first list once each member has reported, then a new one on
        // every change. With a crew of 3, the flags true, true, false count 2 and the step waits.
        staff.Select(m => m.IsEquipped).CombineLatest().Subscribe(equipped =>
        {
            if (equipped.Count(e => e) >= crew)
                Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, WaitForEquippedCrewTutorialStep>(scope);
}
