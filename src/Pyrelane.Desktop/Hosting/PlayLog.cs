/*
 * Turns the state of a running city into log lines by comparing it, report by report, with what
 * was last logged. Watch takes up a city when its scene loads, Report polls its cash, calls,
 * vehicles and light bars, and Unloaded lets go of it. HostedGame calls the first and last from
 * the scene events, and Report after the host has advanced. Payments are not polled: each call
 * gets a subscription that logs its completion as it happens, so whatever drops a call must also
 * dispose that subscription.
 */
using System.Globalization;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Desktop.Hosting;

/// <summary>
/// Logs what happens in the city as a script watching the real window needs it: each call's states and its payment,
/// each vehicle's trips, the light bars lit in the scene, and the cash. It looks once a frame and logs only changes.
/// </summary>
public sealed class PlayLog(IMVPLogger log)
{
    // The scene is searched for light bars only a few times a second: that walks every object of the city.
    private const int FramesPerLightCount = 15;

    /// <summary>
    /// Paid is the subscription to the call's completion, owned here and disposed when the call
    /// leaves its pool or the city is forgotten.
    /// </summary>
    private readonly Dictionary<IIncidentModel, (int Number, IncidentStateType State, IDisposable Paid)> _calls = [];
    private readonly Dictionary<IEmergencyVehicleModel, (EmergencyVehicleState State, DrivingVehicleState Driving, bool Ready)> _vehicles = [];
    /// <summary>
    /// Refilled by each report with the calls found in the pools; a key of _calls missing from it
    /// has gone.
    /// </summary>
    private readonly HashSet<IIncidentModel> _open = [];
    private readonly List<IIncidentModel> _gone = [];
    private Scope? _city;
    private Scene? _scene;
    /// <summary>
    /// Null until a city's first report, so its opening cash is logged even when it is 0.
    /// </summary>
    private double? _cash;
    /// <summary>
    /// Runs on through Forget, so a later city in the same log does not reuse the number of an
    /// earlier call.
    /// </summary>
    private int _nextCall = 1;
    private int _lightBars;
    private int _frames;

    /// <summary>Starts watching the city of a loaded level scene; scenes without stations are ignored.</summary>
    public void Watch(Scene scene, Scope? scope)
    {
        // Returning here leaves a city already watched in place, so another scene loading beside
        // it does not end the watch.
        if (scope is null || !scope.TryResolve<IFireStationModels>(out _) || !scope.TryResolve<ICashPersistence>(out _))
            return;
        // Has to come before the new city is set, because it clears those same fields.
        Forget();
        (_city, _scene) = (scope, scene);
    }

    /// <summary>Stops watching a scene as it unloads.</summary>
    public void Unloaded(Scene scene)
    {
        if (ReferenceEquals(scene, _scene))
            Forget();
    }

    /// <summary>Looks at the city as the frame left it.</summary>
    public void Report()
    {
        if (_city is null || _scene is null)
            return;
        var cash = _city.Resolve<ICashPersistence>().Cash.Value;
        if (cash != _cash)
        {
            log.Log(LogLevel.Information, string.Create(CultureInfo.InvariantCulture, $"cash {cash:F0}"), null, null);
            _cash = cash;
        }

        _open.Clear();
        foreach (var station in _city.Resolve<IFireStationModels>().FireStations)
        {
            ReportCalls(station);
            ReportVehicles(station);
        }

        // A call that left its pool was paid (logged as it happened) or lost.
        _gone.Clear();
        // Gathered into a list first, so that the removals below do not touch the dictionary while
        // its keys are being walked.
        _gone.AddRange(_calls.Keys.Where(c => !_open.Contains(c)));
        foreach (var call in _gone)
        {
            _calls[call].Paid.Dispose();
            _calls.Remove(call);
        }

        // Counts on reports 0, 15, 30 and so on: a change can be logged up to 14 reports late, and
        // a siren that goes on and off between two counts leaves no line.
        if (_frames++ % FramesPerLightCount == 0)
            ReportLightBars(_scene);
    }

    private void ReportCalls(IFireStationModel station)
    {
        foreach (var call in station.IncidentModelPool.GetAllIncidents())
        {
            _open.Add(call);
            var state = call.State.Value;
            if (_calls.TryGetValue(call, out var known))
            {
                if (known.State == state)
                    continue;
                // Only the state is replaced; the number and the payment subscription carry over.
                _calls[call] = known with { State = state };
                log.Log(LogLevel.Information, $"call {known.Number} of station {station.FireStationId} {Describe(state)}", null, null);
                continue;
            }

            var number = _nextCall++;
            var stationId = station.FireStationId;
            var paid = call.OnCompleted.Subscribe(_ =>
                log.Log(LogLevel.Information, $"call {number} of station {stationId} paid", null, null));
            _calls[call] = (number, state, paid);
            log.Log(LogLevel.Information, $"call {number} of station {stationId} {Describe(state)}", null, null);
        }
    }

    private void ReportVehicles(IFireStationModel station)
    {
        foreach (var type in (IncidentType[])[IncidentType.Fire, IncidentType.Medical])
        {
            foreach (var vehicle in station.EmergencyVehicleModelPool.GetVehicles(type))
            {
                var now = (vehicle.State.Value, vehicle.DrivingVehicleModel.VehicleState.Value, vehicle.CrewReady.Value);
                // A change in one of the three values logs them all again: a crew boarding a
                // standing vehicle repeats its state and adds "crew aboard".
                if (_vehicles.TryGetValue(vehicle, out var before) && before == now)
                    continue;
                _vehicles[vehicle] = now;
                var crew = vehicle.CrewReady.Value ? ", crew aboard" : "";
                log.Log(LogLevel.Information,
                    $"{vehicle.VehicleType} {vehicle.GarageItem.ItemId} of station {station.FireStationId} {now.Item1}, "
                    + $"{(now.Item2 == DrivingVehicleState.Driving ? "driving" : "standing")}{crew}", null, null);
            }
        }
    }

    private void ReportLightBars(Scene scene)
    {
        var lit = 0;
        foreach (var root in scene.RootObjects)
            lit += root.GetComponentsInChildren<VehicleAnimator>().Count(a => a.SirenOn && a.IsActiveAndEnabled);
        // The kept count starts at 0, so a city without a lit bar logs nothing until one lights;
        // going from 2 back to 0 does log a line.
        if (lit == _lightBars)
            return;
        _lightBars = lit;
        log.Log(LogLevel.Information, $"light bars on {lit}", null, null);
    }

    private static string Describe(IncidentStateType state) => state switch
    {
        IncidentStateType.CallRinging => "ringing",
        IncidentStateType.CallProcessing => "taken by an operator",
        IncidentStateType.WaitingForCrew => "waiting for a crew",
        IncidentStateType.CrewAssigned => "crew assigned",
        IncidentStateType.VehicleAssigned => "vehicle assigned",
        IncidentStateType.Resolving => "being resolved",
        _ => state.ToString(),
    };

    /// <summary>
    /// Disposing comes before clearing, since the dictionary holds the only references kept to the
    /// subscriptions.
    /// </summary>
    private void Forget()
    {
        foreach (var (_, _, paid) in _calls.Values)
            paid.Dispose();
        _calls.Clear();
        _vehicles.Clear();
        (_city, _scene, _cash, _lightBars) = (null, null, null, 0);
    }
}
