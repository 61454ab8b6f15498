using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>One phone operator, seated at one phone.</summary>
public interface IPhoneOperatorStaffModel : IDisposer, IDisposable
{
    IPhoneModel AssignedPhone { get; }
}
