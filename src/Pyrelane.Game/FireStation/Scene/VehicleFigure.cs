/*
 * Passes movement and visibility straight to one EmergencyVehicleView, keeping no copy.
 * StationSceneController gives the same instance to the vehicle's controller and its driving
 * controller, so both act on one view.
 */
using System.Numerics;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Scene;

/// <summary>A vehicle's view as its trips and states move it.</summary>
public sealed class VehicleFigure(EmergencyVehicleView view) : IEmergencyVehicleView
{
    public Vector3 Position
    {
        get => view.Position;
        set => view.Position = value;
    }

    public Quaternion Rotation
    {
        get => view.Rotation;
        set => view.Rotation = value;
    }

    public bool Visible
    {
        set => view.Visible = value;
    }

    public float Speed => view.Speed;
}
