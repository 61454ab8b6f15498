using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>
/// Follows the first firefighter until every firefighter of the station has arrived somewhere at least once and one
/// of them then heads for the room of the given line; the camera is let go when it completes.
/// </summary>
public sealed class FollowFirefighterToQueueTutorialStep(
    IDisposer disposer, int fireStationId, FireStationQueueIdentifier queue, IFireStationModels stations,
    IEmergencyStaffViewPool figures, IGameCameraController camera, IDispatcher dispatcher) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var staff = stations.GetFireStation(fireStationId).EmergencyStaffModelPool.GetStaff(IncidentType.Fire).ToList();
        if (staff.FirstOrDefault() is { } first)
            CameraFollow.WhenShown(camera, dispatcher, Disposer, () => CameraFollow.Figure(figures, first));
        var area = queue.ToAreaType();
        var arrived = new HashSet<IEmergencyStaffModel>();
        foreach (var member in staff)
        {
            member.OnDestinationReached.Subscribe(_ =>
            {
                arrived.Add(member);
                if (arrived.Count == staff.Count && staff.Any(m => m.CurrentIntention.Value == area))
                {
                    camera.ReleaseTarget();
                    Complete();
                }
            }).AddTo(Disposer);
        }
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, FireStationQueueIdentifier, FollowFirefighterToQueueTutorialStep>(scope);
}
