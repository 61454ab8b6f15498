using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>
/// Makes one attempt at once and then one per spawn interval of scaled time: a call of its type spawns while the
/// station's open calls of that type are fewer than the calls per phone times its phones; a medical call also needs an
/// ambulance that is bought. A changed interval applies from the next attempt on.
/// </summary>
public sealed class IncidentSpawnModel
{
    private readonly IncidentType _type;
    private readonly IFireStationModel _station;
    private readonly IScheduler _scheduler;
    private readonly ICustomLifecycle _pending;
    private readonly IReadOnlyReactiveProperty<int> _cap;
    private readonly IStat _interval;
    private readonly Action _attempt;
    // The interval the repeating booking runs at; none is booked while it is zero.
    private TimeSpan _booked = TimeSpan.MinValue;

    public IncidentSpawnModel(
        IFireStationModel station, IncidentType type, IScheduler scheduler, IIncidentsConfig config,
        IFireStationStatsModelPool stats, IDisposer disposer)
    {
        _type = type;
        _station = station;
        _scheduler = scheduler;
        _pending = CustomLifecycle.Create(disposer);
        var stationStats = stats.GetStatsModel(station.FireStationId);
        var perPhone = config.GetCallCapPerPhone(type);
        _cap = stationStats.GetStat(StatType.PhoneAmount).CurrentValue
            .Select(phones => perPhone * (int)Math.Truncate(phones))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        _interval = stationStats.GetStat(config.GetIncidentSpawnIntervalState(type));
        _attempt = Attempt;
        Attempt();
    }

    private void Attempt()
    {
        var open = _station.IncidentModelPool.GetIncidents(_type).Count;
        if (open < _cap.Value && HasVehicle())
            _station.IncidentModelPool.SpawnIncident(_type);
        // Attempts come every few seconds all day: one repeating booking serves them while the interval holds, and
        // only a changed interval books anew, from this attempt on, as a fresh booking would.
        var delay = TimeSpan.FromSeconds(Math.Max(0, _interval.CurrentValue.Value));
        if (delay == _booked && delay > TimeSpan.Zero)
            return;
        _pending.Reset();
        _booked = delay;
        if (delay > TimeSpan.Zero)
            _scheduler.ScheduleRepeating(delay, delay, _attempt).AddTo(_pending);
        else
            _scheduler.Schedule(delay, _attempt).AddTo(_pending);
    }

    private bool HasVehicle()
    {
        if (_type == IncidentType.Fire)
            return true;
        var vehicles = _station.EmergencyVehicleModelPool.GetVehicles(_type);
        for (var i = 0; i < vehicles.Count; i++)
        {
            if (vehicles[i].GarageItem.LevelModel.Unlocked.Value)
                return true;
        }

        return false;
    }

    /// <summary>Makes the spawning of one station and incident type.</summary>
    public sealed class Factory(IScope scope) : Factory<IFireStationModel, IncidentType, IncidentSpawnModel>(scope);
}
