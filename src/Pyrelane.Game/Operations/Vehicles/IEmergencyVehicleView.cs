using System.Numerics;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>What the vehicle's controllers need of its scene figure.</summary>
public interface IEmergencyVehicleView
{
    Vector3 Position { get; set; }

    Quaternion Rotation { get; set; }

    bool Visible { set; }

    /// <summary>World units per second along a path.</summary>
    float Speed { get; }
}
