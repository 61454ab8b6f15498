using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities.Stations;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Cities;

/// <summary>The loaded city: its stations in station order, and how many of them run.</summary>
public interface ICityModel
{
    CityId CityId { get; }

    IEnumerable<ICityFireStation> FireStations { get; }

    IEnumerable<int> FireStationIds { get; }

    /// <summary>The last station in station order that is unlocked; 0 while none is.</summary>
    IReadOnlyReactiveProperty<int> HighestUnlockedFireStationId { get; }

    IReadOnlyReactiveProperty<int> NumberOfUnlockedFireStations { get; }

    /// <exception cref="KeyNotFoundException">The city has no station of that id.</exception>
    ICityFireStation GetFireStation(int fireStationId);

    bool HasFireStation(int fireStationId);
}

/// <summary>
/// One station model per station record, made once; a station counts as unlocked only once its unlock has fully
/// finished, not while it is paid for and waiting.
/// </summary>
public sealed class CityModel : ICityModel
{
    private readonly Dictionary<int, ICityFireStation> _stations = [];

    public CityModel(ICityPersistence persistence, IFireStationModelFactory fireStationModelFactory, IDisposer disposer)
    {
        CityId = persistence.CityId;
        foreach (var (id, record) in persistence.FireStations)
            _stations.Add(id, fireStationModelFactory.Create(CityId, id, record));

        var ordered = _stations.Values.ToList();
        IObservable<IList<AreaUnlockState>> states = ordered.Count == 0
            ? Observable.Return<IList<AreaUnlockState>>([])
            : ordered.Select(s => s.UnlockState).CombineLatest();
        HighestUnlockedFireStationId = states
            .Select(s => ordered.Where((_, i) => s[i] == AreaUnlockState.Unlocked).Select(st => st.FireStationId).LastOrDefault())
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
        NumberOfUnlockedFireStations = states
            .Select(s => s.Count(static state => state == AreaUnlockState.Unlocked))
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public CityId CityId { get; }

    public IEnumerable<ICityFireStation> FireStations => _stations.Values;

    public IEnumerable<int> FireStationIds => _stations.Keys;

    public IReadOnlyReactiveProperty<int> HighestUnlockedFireStationId { get; }

    public IReadOnlyReactiveProperty<int> NumberOfUnlockedFireStations { get; }

    public ICityFireStation GetFireStation(int fireStationId) => _stations[fireStationId];

    public bool HasFireStation(int fireStationId) => _stations.ContainsKey(fireStationId);
}
