using System.Numerics;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>Where a vehicle parks in its garage.</summary>
public interface IEmergencyVehicleParkingConfig
{
    Vector3 Position { get; }

    Quaternion Rotation { get; }
}
