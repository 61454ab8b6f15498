namespace Pyrelane.Game.FireStation.Views;

/// <summary>The stations of the scene, by id.</summary>
public interface IFireStationViewPool
{
    IReadOnlyList<FireStationView> FireStationViews { get; }

    /// <exception cref="KeyNotFoundException">No station of the scene has that id.</exception>
    FireStationView GetFireStationViewById(int id);
}

/// <summary>Finds a station of the scene by id; two stations with one id are refused when the pool is made.</summary>
public sealed class FireStationViewPool : IFireStationViewPool
{
    private readonly Dictionary<int, FireStationView> _byId = [];

    public FireStationViewPool(IEnumerable<FireStationView> stations)
    {
        FireStationViews = [.. stations];
        foreach (var station in FireStationViews)
            if (!_byId.TryAdd(station.FireStationId, station))
                throw new ArgumentException($"Two station views have the id {station.FireStationId}", nameof(stations));
    }

    public IReadOnlyList<FireStationView> FireStationViews { get; }

    public FireStationView GetFireStationViewById(int id) =>
        _byId.TryGetValue(id, out var view) ? view : throw new KeyNotFoundException($"No station view has the id {id}");
}
