using System.Reactive;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>The timing of a vehicle's stay at the scene of its call.</summary>
public interface IEmergencyVehicleResolvingStateModel
{
    IObservable<Unit> ReturnTimeExpired { get; }

    void BeginDispatch();

    void BeginResolve(TimeSpan returnDuration);

    /// <summary>Stops a running return countdown without announcing it, for a trip that is abandoned.</summary>
    void Cancel();
}
