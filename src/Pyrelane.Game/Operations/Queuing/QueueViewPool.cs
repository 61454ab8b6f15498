namespace Pyrelane.Game.Operations.Queuing;

/// <summary>Finds the view of any line of any station.</summary>
public interface IQueueViewPool
{
    /// <exception cref="KeyNotFoundException">The station, or that line of it, is not in the scene.</exception>
    ICharacterQueueView GetQueueView(int fireStationId, FireStationQueueIdentifier queueIdentifier);
}

/// <summary>Collects the line views of the stations in the scene once, when it is made.</summary>
public sealed class QueueViewPool : IQueueViewPool
{
    private readonly Dictionary<int, IReadOnlyDictionary<FireStationQueueIdentifier, ICharacterQueueView>>
        _queueViewsByFireStation;

    public QueueViewPool(IEnumerable<IStationQueueViews> stations)
    {
        _queueViewsByFireStation = [];
        foreach (var station in stations)
            if (!_queueViewsByFireStation.TryAdd(station.FireStationId, station.QueueViews))
                throw new ArgumentException($"Two station views have the id {station.FireStationId}", nameof(stations));
    }

    public ICharacterQueueView GetQueueView(int fireStationId, FireStationQueueIdentifier queueIdentifier)
    {
        if (!_queueViewsByFireStation.TryGetValue(fireStationId, out var views))
            throw new KeyNotFoundException($"No station view has the id {fireStationId}");
        return views.TryGetValue(queueIdentifier, out var view)
            ? view
            : throw new KeyNotFoundException($"Station {fireStationId} has no line {queueIdentifier}");
    }
}
