namespace Pyrelane.Game.Operations.Staff;

/// <summary>Gives a member its figure, which goes back when the member ends.</summary>
public interface IStaffActorViewFactory
{
    IStaffActorView Spawn(IEmergencyStaffModel model);
}
