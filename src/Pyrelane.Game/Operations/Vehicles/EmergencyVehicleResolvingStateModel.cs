using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>
/// Times a vehicle's stay at the scene so that the whole trip, from dispatch to its return, takes the station's
/// resolution duration in whole seconds: the stay is what is left once the outbound drive and the return drive are
/// taken off, and never less than nothing. The outbound drive is measured in scaled game time, the time line the
/// stay counts down on and the truck drives on, so a device clock set back or ahead on the way changes nothing.
/// </summary>
public sealed class EmergencyVehicleResolvingStateModel : IEmergencyVehicleResolvingStateModel
{
    private readonly ICountdownTimer _returnCountdown;
    private readonly IFrameTime _frames;
    private readonly IReadOnlyReactiveProperty<TimeSpan> _tripDuration;
    private double _dispatchStart;

    public EmergencyVehicleResolvingStateModel(
        int fireStationId, IncidentType incidentType, IFrameTime frames, IFireStationStatsModelPool stats,
        IIncidentsConfig config, ICountdownTimerFactory timers, IDisposer disposer)
    {
        _frames = frames;
        _returnCountdown = timers.Create(EngineTimeType.ScaledTime, disposer);
        _tripDuration = stats.GetStatsModel(fireStationId).GetStat(config.GetResolutionDurationStat(incidentType)).CurrentValue
            .Select(static seconds => TimeSpan.FromSeconds(Math.Truncate(seconds)))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        _dispatchStart = frames.Time;
    }

    public IObservable<Unit> ReturnTimeExpired => _returnCountdown.OnExpire;

    public void BeginDispatch() => _dispatchStart = _frames.Time;

    public void BeginResolve(TimeSpan returnDuration)
    {
        var remaining = _tripDuration.Value - TimeSpan.FromSeconds(_frames.Time - _dispatchStart) - returnDuration;
        _returnCountdown.StartFromNow(Math.Max(0, Math.Truncate(remaining.TotalSeconds)));
    }

    public void Cancel() => _returnCountdown.Cancel();

    /// <summary>Makes the timing of one vehicle of a station.</summary>
    public interface IFactory
    {
        IEmergencyVehicleResolvingStateModel Create(int fireStationId, IncidentType incidentType);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IEmergencyVehicleResolvingStateModel Create(int fireStationId, IncidentType incidentType) =>
            scope.Instantiate<EmergencyVehicleResolvingStateModel>(fireStationId, incidentType);
    }
}
