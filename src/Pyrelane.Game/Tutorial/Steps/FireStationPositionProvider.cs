using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Where the rooms and lines of the stations stand in the city, for the camera and the arrows.</summary>
public interface IFireStationPositionProvider
{
    /// <summary>The room's focus point, on the part of it that takes a tap.</summary>
    /// <exception cref="KeyNotFoundException">The scene has no such station or room.</exception>
    Vector3 GetAreaPosition(AreaId areaId);

    /// <summary>The front of the line.</summary>
    /// <exception cref="KeyNotFoundException">The scene has no such station or line.</exception>
    Vector3 GetQueuePosition(int fireStationId, FireStationQueueIdentifier queue);
}

/// <inheritdoc cref="IFireStationPositionProvider"/>
public sealed class FireStationPositionProvider(
    IEnumerable<FireStationView> stations, IQueueViewPool queues, IWaterStationFeatureProvider? water = null)
    : IFireStationPositionProvider
{
    public Vector3 GetAreaPosition(AreaId areaId) =>
        areaId.AreaType == AreaType.WaterStationPlatform
            ? (water?.WaterStationView.Value.FirstOrDefault() ?? throw new KeyNotFoundException("The scene has no water station"))
                .PlatformView.Center
            : (stations.FirstOrDefault(s => s.FireStationId == areaId.FireStationId)
            ?? throw new KeyNotFoundException($"The scene has no fire station {areaId.FireStationId}"))
        .GetAreaView(areaId.AreaType).Center;

    public Vector3 GetQueuePosition(int fireStationId, FireStationQueueIdentifier queue) =>
        queues.GetQueueView(fireStationId, queue).GetPositionInQueue(0);
}
