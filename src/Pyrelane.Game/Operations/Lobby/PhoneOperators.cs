using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Staff;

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

/// <summary>
/// Hiring at the lobby: one hire seats operators at free bought phones, up to the operator slots, and the last operator
/// can never be let go. A hire is refused, and costs nothing, when there are not enough free bought phones for it.
/// </summary>
public sealed class PhoneOperatorStaffHiringModel : StaffHiringModelBase
{
    private readonly IPhoneOperatorStaffModelPool _operators;
    private readonly IPhoneModelPool _phones;
    private readonly ICashPersistence _cash;
    private readonly IMVPLogger _logger;

    public PhoneOperatorStaffHiringModel(
        IFireStationModel station, ICashPersistence cash, IStaffData staffData, IFireStationStatsModelPool stats,
        IMVPLogger logger, IDisposer disposer)
        : base(new AreaId(station.FireStationId, AreaType.Lobby), station.PhoneOperatorStaffModelPool.Staff.ObserveCountChanged(true),
            stats.GetStatsModel(station.FireStationId).GetStat(StatType.PhoneOperatorSlotsAmount), false, cash, staffData, disposer)
    {
        _operators = station.PhoneOperatorStaffModelPool;
        _phones = station.PhoneModelPool;
        _cash = cash;
        _logger = logger;
    }

    public override void Hire()
    {
        var free = _phones.Phones.Where(static p => !p.AssignedStaff.Value.IsPresent && p.LobbyItem.LevelModel.Unlocked.Value)
            .Take(AmountPerHire).ToList();
        if (!CanHire.Value || free.Count < AmountPerHire)
        {
            _logger.Error("Cannot hire staff");
            return;
        }

        if (!_cash.TryDeduct(HireCost))
            return;
        foreach (var phone in free)
            _operators.Create(phone);
    }

    public override void Fire()
    {
        if (!CanFire.Value)
        {
            _logger.Error("Cannot fire staff");
            return;
        }

        _operators.Remove(_operators.Staff[^1]);
    }

    /// <summary>Makes the lobby's hiring of a station.</summary>
    public sealed class Factory(IScope scope) : Factory<IFireStationModel, PhoneOperatorStaffHiringModel>(scope);
}
