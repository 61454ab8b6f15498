using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.FireStation.Items;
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
