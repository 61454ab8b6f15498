using System.Numerics;
using Pyrelane.Art.Figures;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Routes;

namespace Pyrelane.Playtest.World;

/// <summary>
/// Shows a built station as the views would at one expansion level and one look of its items: each room's template of
/// that level, the look of each item the level allows, the vehicles on their bays and a few staff at work.
/// </summary>
public static class StationPreview
{
    /// <param name="shown">Which items stand in the picture (the others show their placeholder); by default every item the level allows.</param>
    /// <param name="fireVehicle">What stands in the fire garage's bays: the city's fire vehicle.</param>
    public static void Show(
        SceneTree tree, StationLayout layout, int level, int look, bool staff = true, Func<RoomLayout, ItemLayout, bool>? shown = null,
        VehicleKind fireVehicle = VehicleKind.FireTruck)
    {
        layout.ConstructionSite.Root.SetActive(false);
        layout.ComplexSite?.Root.SetActive(false);
        var bodies = 0;
        foreach (var room in layout.Rooms)
        {
            var template = room.Templates[Math.Min(level, room.Templates.Count) - 1];
            template.Template.Clone(room.Root);
            foreach (var item in room.Items)
            {
                if (item.AreaLevel > level)
                    continue;
                if (shown?.Invoke(room, item) == false)
                {
                    // Not bought yet: the game marks its place.
                    item.Placeholder?.SetActive(true);
                    continue;
                }

                if (item.Kind is Art.Furniture.FurnitureKind.FireTruckBay or Art.Furniture.FurnitureKind.AmbulanceBay)
                {
                    item.Look(look).Clone(item.View);
                    var kind = room.Area == AreaType.Garage ? fireVehicle : VehicleKind.Ambulance;
                    var parking = room.Parking.First(p => p.ItemId == item.ItemId).Pose;
                    var vehicle = Vehicle.Create(tree, kind, look: look);
                    vehicle.Root.Position = parking.Position + Vector3.Transform(Vehicle.ParkingOffsets(kind)[look - 1], parking.Rotation);
                    vehicle.Root.Rotation = parking.Rotation;
                    continue;
                }

                item.Look(look).Clone(item.View);
                if (!staff)
                    continue;
                if (room.Area == AreaType.Lobby && item.Kind == Art.Furniture.FurnitureKind.Phone)
                    Place(tree, StaffKind.Operator, ++bodies, item.StaffPose, seated: true, equipped: true);
                else if (item.InteractionPoints.Count > 0 && bodies % 2 == 0)
                    Place(tree, room.Area is AreaType.MedicalEquipment ? StaffKind.Paramedic : StaffKind.Firefighter, ++bodies,
                        item.InteractionPoints[0], item.IsSeated, equipped: room.Area is AreaType.Equipment);
                else
                    bodies++;
            }

            if (!staff)
                continue;
            foreach (var queue in room.Queues.Take(1))
                for (var i = 0; i < 2; i++)
                {
                    var figure = StaffBodies.Create(tree, queue.Kind is QueueKind.MedicalGarage ? StaffKind.Paramedic : StaffKind.Firefighter,
                        (++bodies % StaffBodies.Count) + 1);
                    figure.Root.Position = queue.Place(i);
                    figure.Root.LookAt(queue.Place(i) - (queue.Place(1) - queue.Place(0)));
                    figure.IsEquipped = queue.Kind is QueueKind.Garage or QueueKind.EquipmentRoomCooldown;
                    figure.Animator.Settle();
                }
        }
    }

    private static void Place(SceneTree tree, StaffKind kind, int body, SceneObject pose, bool seated, bool equipped)
    {
        var figure = StaffBodies.Create(tree, kind, ((body - 1) % StaffBodies.Count) + 1);
        figure.Root.Position = pose.Position;
        figure.Root.Rotation = pose.Rotation;
        figure.IsEquipped = equipped && kind != StaffKind.Operator;
        figure.Animator.IsSeated = seated;
        figure.Animator.Settle();
    }
}
