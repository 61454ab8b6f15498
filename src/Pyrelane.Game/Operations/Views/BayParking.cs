using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Views;

/// <summary>A vehicle's home: the pose of its bay in the garage.</summary>
public sealed record BayParking(SceneObject Pose) : IEmergencyVehicleParkingConfig
{
    public Vector3 Position => Pose.Position;

    public Quaternion Rotation => Pose.Rotation;
}
