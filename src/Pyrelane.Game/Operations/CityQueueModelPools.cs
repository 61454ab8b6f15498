using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations;

/// <summary>The line pool of each station of the loaded city.</summary>
public sealed class CityQueueModelPools(ICityFireStations city) : IQueueModelPoolProvider
{
    public IQueueModelPool GetQueueModelPool(int fireStationId) => city.GetFireStation(fireStationId).QueueModelPool;
}
