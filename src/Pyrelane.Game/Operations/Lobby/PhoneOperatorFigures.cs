using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>Gives an operator its figure, which goes back when the operator ends.</summary>
public interface IPhoneOperatorViewFactory
{
    IStaffActorView Spawn(IPhoneOperatorStaffModel model);
}

/// <summary>Seats one operator's figure at its phone, unequipped, for as long as the operator works there.</summary>
public sealed class PhoneOperatorStaffActorController
{
    /// <summary>How far from the floor the seat may be.</summary>
    public const float SeatSampleDistance = 3f;

    public PhoneOperatorStaffActorController(IPhoneOperatorStaffModel model, IPhoneOperatorViewFactory views, IStationStaffScene scene)
    {
        var view = views.Spawn(model);
        var phone = model.AssignedPhone.LobbyItem;
        var pose = scene.GetStaffPose(phone.AreaId.FireStationId, AreaType.Lobby, phone.ItemId);
        view.IsEquipped = false;
        view.Agent.SetPosition(pose.Position, SeatSampleDistance);
        view.Rotation = pose.Rotation;
        view.Agent.Enabled = true;
        view.IsSeated = true;
    }

    /// <summary>Seats the figure of one operator.</summary>
    public sealed class Factory(IScope scope) : Factory<IPhoneOperatorStaffModel, PhoneOperatorStaffActorController>(scope);
}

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
