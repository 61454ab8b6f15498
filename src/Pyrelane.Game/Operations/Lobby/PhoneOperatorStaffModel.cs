using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>An operator seated at one phone; disposing it frees the phone, dropping a call in progress.</summary>
public sealed class PhoneOperatorStaffModel : IPhoneOperatorStaffModel
{
    private readonly ICustomLifecycle _lifecycle;
    private bool _disposed;

    public PhoneOperatorStaffModel(IPhoneModel phone, IDisposer disposer)
    {
        _lifecycle = CustomLifecycle.Create(disposer);
        AssignedPhone = phone;
        phone.AssignedStaff.Value = Optional.Of<IPhoneOperatorStaffModel>(this);
    }

    public IPhoneModel AssignedPhone { get; }

    public void Add(IDisposable item) => _lifecycle.Add(item);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        AssignedPhone.AssignedStaff.Value = Optional.Empty<IPhoneOperatorStaffModel>();
        _lifecycle.Reset();
    }

    /// <summary>Makes an operator at a phone.</summary>
    public sealed class Factory(IScope scope) : Factory<IPhoneModel, PhoneOperatorStaffModel>(scope);
}
