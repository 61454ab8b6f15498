namespace Pyrelane.Game.Operations.Queuing;

/// <summary>The line pool of each fire station of the city, by station id.</summary>
public interface IQueueModelPoolProvider
{
    IQueueModelPool GetQueueModelPool(int fireStationId);
}
