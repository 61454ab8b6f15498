using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>The phone operators of one station.</summary>
public interface IPhoneOperatorStaffModelPool
{
    IReadOnlyReactiveCollection<IPhoneOperatorStaffModel> Staff { get; }

    /// <summary>Hires an operator for the phone and counts it in the saved lobby staff.</summary>
    IPhoneOperatorStaffModel Create(IPhoneModel phoneModel);

    void Remove(IPhoneOperatorStaffModel model);
}

/// <summary>Makes the phone operators of a station.</summary>
public sealed partial class PhoneOperatorStaffModelPool
{
    /// <summary>Makes the operators of the saved lobby staff at the station's phones.</summary>
    public interface IFactory
    {
        IPhoneOperatorStaffModelPool Create(IPhoneModelPool phonePool, IFireStationPersistence persistence);
    }
}

/// <summary>
/// The operators of one station; only their number is saved. They come back when the lobby is first unlocked, at the
/// bought phones first, in phone order, and only then at phones still to be bought.
/// </summary>
public sealed partial class PhoneOperatorStaffModelPool : IPhoneOperatorStaffModelPool
{
    private readonly IStaffPersistence _record;
    private readonly PhoneOperatorStaffModel.Factory _factory;
    private readonly ReactiveCollection<IPhoneOperatorStaffModel> _staff;

    public PhoneOperatorStaffModelPool(
        IPhoneModelPool phonePool, IFireStationPersistence persistence, PhoneOperatorStaffModel.Factory factory, IDisposer disposer)
    {
        _record = persistence.Staff.TryGetValue(AreaType.Lobby, out var record)
            ? record
            : throw new KeyNotFoundException($"Fire station {persistence.FireStationId} has no staff record for {AreaType.Lobby}");
        _factory = factory;
        _staff = new ReactiveCollection<IPhoneOperatorStaffModel>().AddTo(disposer);
        persistence.Areas[AreaType.Lobby].UnlockState.Where(static s => s == AreaUnlockState.Unlocked).Take(1)
            .Subscribe(_ =>
            {
                var phones = phonePool.Phones.Where(static p => p.LobbyItem.LevelModel.Unlocked.Value)
                    .Concat(phonePool.Phones.Where(static p => !p.LobbyItem.LevelModel.Unlocked.Value));
                foreach (var phone in phones.Take(_record.StaffAmount.Value))
                    Spawn(phone);
            })
            .AddTo(disposer);
    }

    public IReadOnlyReactiveCollection<IPhoneOperatorStaffModel> Staff => _staff;

    public IPhoneOperatorStaffModel Create(IPhoneModel phoneModel)
    {
        _record.StaffAmount.Value++;
        return Spawn(phoneModel);
    }

    public void Remove(IPhoneOperatorStaffModel model)
    {
        _record.StaffAmount.Value--;
        _staff.Remove(model);
        model.Dispose();
    }

    private PhoneOperatorStaffModel Spawn(IPhoneModel phone)
    {
        var model = _factory.Create(phone);
        _staff.Add(model);
        model.Add(Disposable.Create(() => _staff.Remove(model)));
        return model;
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IPhoneOperatorStaffModelPool Create(IPhoneModelPool phonePool, IFireStationPersistence persistence) =>
            scope.Instantiate<PhoneOperatorStaffModelPool>(phonePool, persistence);
    }
}
