using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>When the level starts, seats the figures of every station's operators, and of every one hired later.</summary>
public sealed class PhoneOperatorStaffSpawner(
    ICityFireStations city, PhoneOperatorStaffActorController.Factory controllers, IDisposer disposer) : IInitializable
{
    public void Initialize()
    {
        foreach (var station in city.FireStations)
        {
            var staff = station.PhoneOperatorStaffModelPool.Staff;
            foreach (var model in staff.ToList())
                controllers.Create(model);
            staff.ObserveAdd().Subscribe(e => controllers.Create(e.Value)).AddTo(disposer);
        }
    }
}
