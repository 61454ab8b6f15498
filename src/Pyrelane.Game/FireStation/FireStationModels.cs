using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.FireStation;

/// <summary>The stations of the loaded city that have been built, in the order they were built.</summary>
public interface IFireStationModels
{
    IReadOnlyReactiveCollection<IFireStationModel> FireStations { get; }

    /// <exception cref="KeyNotFoundException">No station of that id has been built.</exception>
    IFireStationModel GetFireStation(int fireStationId);
}

/// <summary>Collects every station as its factory builds it, and finds each station's lines for the staff routine.</summary>
public sealed class FireStationModels : IFireStationModels, IQueueModelPoolProvider, IDisposable
{
    private readonly ReactiveCollection<IFireStationModel> _stations = [];

    public IReadOnlyReactiveCollection<IFireStationModel> FireStations => _stations;

    // Asked at every step of every figure's routine: a loop over the few stations, with no query to make each time.
    public IFireStationModel GetFireStation(int fireStationId)
    {
        for (var i = 0; i < _stations.Count; i++)
            if (_stations[i].FireStationId == fireStationId)
                return _stations[i];
        throw new KeyNotFoundException($"The city has no fire station {fireStationId}");
    }

    public IQueueModelPool GetQueueModelPool(int fireStationId) => GetFireStation(fireStationId).QueueModelPool;

    public void Add(IFireStationModel model) => _stations.Add(model);

    public void Dispose() => _stations.Dispose();
}
