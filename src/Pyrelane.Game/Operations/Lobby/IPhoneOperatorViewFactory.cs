using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>Gives an operator its figure, which goes back when the operator ends.</summary>
public interface IPhoneOperatorViewFactory
{
    IStaffActorView Spawn(IPhoneOperatorStaffModel model);
}
