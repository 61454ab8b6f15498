using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>One lobby phone: it holds one call at a time while its operator takes it.</summary>
public interface IPhoneModel
{
    IUpgradeableItem LobbyItem { get; }

    IReadOnlyReactiveProperty<bool> IsBusy { get; }

    ICountdownTimerState CallProgress { get; }

    /// <summary>The operator at the phone; emptying it drops a call in progress.</summary>
    IReactiveProperty<IOptional<IPhoneOperatorStaffModel>> AssignedStaff { get; }

    /// <summary>Free, bought and with an operator.</summary>
    bool CanProcessIncidents { get; }

    void ProcessIncident(IIncidentModel incidentModel);
}

/// <summary>The phones of one station, in lobby item order.</summary>
public interface IPhoneModelPool
{
    IReadOnlyList<IPhoneModel> Phones { get; }
}

/// <summary>Makes the phones of a station.</summary>
public sealed partial class PhoneModelPool
{
    /// <summary>Makes one phone per phone item of the station's lobby.</summary>
    public interface IFactory
    {
        IPhoneModelPool Create(IUpgradeableItemPool itemPool);
    }
}

/// <summary>One phone operator, seated at one phone.</summary>
public interface IPhoneOperatorStaffModel : IDisposer, IDisposable
{
    IPhoneModel AssignedPhone { get; }
}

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
