using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.ActorBehaviour;

namespace Pyrelane.Game.Operations.Lobby;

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
