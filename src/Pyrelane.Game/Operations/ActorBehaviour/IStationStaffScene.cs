using System.Numerics;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>
/// What the staff read of a station's scene: the floor of each room, where the holder of each interaction point
/// stands, where each item's own worker sits, and where new staff walk in.
/// </summary>
public interface IStationStaffScene
{
    /// <exception cref="KeyNotFoundException">The station's scene has no such room.</exception>
    IAreaBounds GetAreaBounds(int fireStationId, AreaType areaType);

    /// <exception cref="KeyNotFoundException">The station's scene does not place that point.</exception>
    Pose GetInteractionPose(int fireStationId, IInteractionPointModel point);

    Vector3 GetSpawnPoint(int fireStationId);

    /// <summary>Where the one who works an item sits or stands, such as the operator of a phone.</summary>
    /// <exception cref="KeyNotFoundException">The station's scene does not place that item.</exception>
    Pose GetStaffPose(int fireStationId, AreaType areaType, int itemId);
}
