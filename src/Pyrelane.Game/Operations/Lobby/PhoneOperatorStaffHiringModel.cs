using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Lobby;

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
