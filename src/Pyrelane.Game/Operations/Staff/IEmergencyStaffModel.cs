using System.Numerics;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>
/// One firefighter or paramedic: everything its routine, the dispatch and its figure read and write of it, and the
/// owner of everything that exists for it.
/// </summary>
public interface IEmergencyStaffModel :
    IEmergencyStaffActorStateProvider, IEmergencyStaffActorStateModifier, IDisposer, IDisposable
{
    IReadOnlyReactiveProperty<bool> Visible { get; }

    IReadOnlyReactiveProperty<float> SpeedPercentage { get; }

    IReadOnlyReactiveProperty<bool> IsEquipped { get; }

    IReadOnlyReactiveProperty<bool> IsSeated { get; }

    /// <summary>False while the figure moves straight along a line instead of finding paths.</summary>
    IReadOnlyReactiveProperty<bool> MoveViaNavMesh { get; }

    void TriggerDestinationReached();

    void TriggerDestinationUnreachable();

    IReadOnlyReactiveProperty<NavigationDestination> CurrentDestination { get; }

    IOptional<Quaternion> CurrentDestinationRotation { get; }

    IncidentType IncidentType { get; }

    /// <summary>Set directly by the dispatch and the figure's controller.</summary>
    IReactiveProperty<EmergencyStaffState> State { get; }

    IOptional<IEmergencyVehicleModel> AssignedEmergencyVehicle { get; }

    IReadOnlyReactiveProperty<AreaType> CurrentIntention { get; }

    IReadOnlyReactiveProperty<bool> WaitingInQueue { get; }

    /// <summary>The member's place in its vehicle's crew.</summary>
    IOptional<int> IndexOnCrew { get; }

    EmergencyStaffActivity CurrentActivity { get; }

    AreaType WaitingArea { get; }

    /// <summary>The kitchen or the bathroom, alternating for all staff.</summary>
    AreaType GetNextCooldownArea();

    void Occupy(IInteractionPointModel interactionPoint);

    void AssignVehicle(IEmergencyVehicleModel emergencyVehicleModel);

    /// <summary>Gives back what a cut-short routine held: its point, its place in a line and its seat in a vehicle.</summary>
    void ReleaseHeld();

    void SetActivity(EmergencyStaffActivity activity);

    void SetState(EmergencyStaffState state);

    void SetVisibility(bool visible);

    void SetSpeedPercentage(float speedPercentage);

    void SetEquipped(bool equipped);

    void SetIntention(AreaType areaType);
}
