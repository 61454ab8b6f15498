using System.Numerics;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>The scene's markers that belong to no one station: the waypoints and the vehicles' level looks.</summary>
public static class SceneMarkers
{
    public const int LobbyIncidents = 101;
    public const int FireStation = 800;
    public const int WaitingRoomIncidents = 901;

    /// <summary>
    /// The waypoint container every city scene has, and in the first city the three waypoints of its introduction,
    /// each once: the first station's lobby, the station itself and its waiting room.
    /// </summary>
    public static (SceneObject Container, IReadOnlyList<WaypointLayout> Waypoints) Waypoints(
        SceneTree tree, CityId city, StationLayout first, SceneObject? parent = null)
    {
        var container = tree.CreateObject("Waypoints", parent);
        if (city != CityId.IdleCity)
            return (container, []);
        WaypointLayout Make(int id, string name, Vector3 at)
        {
            var anchor = tree.CreateObject(name, container);
            anchor.Position = at;
            return new WaypointLayout(id, name, anchor);
        }

        var lobby = first.Room(AreaType.Lobby)?.FocusPoint.Position ?? first.FocusPoint.Position;
        var waiting = first.Room(AreaType.Waiting)?.FocusPoint.Position ?? first.FocusPoint.Position;
        return (container,
        [
            Make(LobbyIncidents, "LobbyIncidents", lobby),
            Make(FireStation, "FireStation", first.FocusPoint.Position),
            Make(WaitingRoomIncidents, "WaitingRoomIncidents", waiting),
        ]);
    }

    /// <summary>The level looks of each vehicle kind, built once per scene as inactive templates under one holder.</summary>
    public static IReadOnlyDictionary<VehicleKind, IReadOnlyList<VehicleLookLayout>> VehicleLooks(SceneTree tree, SceneObject? parent = null)
    {
        var holder = tree.CreateObject("Vehicle looks", parent);
        holder.SetActive(false);
        var looks = new Dictionary<VehicleKind, IReadOnlyList<VehicleLookLayout>>();
        foreach (var kind in new[] { VehicleKind.FireTruck, VehicleKind.Ambulance, VehicleKind.Boat, VehicleKind.SnowTruck })
        {
            var offsets = Vehicle.ParkingOffsets(kind);
            looks[kind] = [.. Enumerable.Range(1, Vehicle.Looks).Select(level =>
            {
                var look = Vehicle.Create(tree, kind, holder, name: $"{kind} {level}", look: level).Root;
                VehicleLookHooks.Author(look, ((int)kind * 10) + level);
                return new VehicleLookLayout(level, look, offsets[level - 1]);
            })];
        }

        return looks;
    }
}
