using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Progress;

/// <summary>The stored current city: the one the next level load opens.</summary>
public interface IProgressPersistence
{
    IReactiveProperty<CityId> CurrentCityId { get; }

    /// <summary>Leaves the event city for the unlocked regular city with the highest id; false when it was not current.</summary>
    bool TryExitEventCity();
}

/// <summary>Writes every change of the current city into the city section at once.</summary>
public sealed class ProgressPersistence : IProgressPersistence
{
    private readonly ICityPersistencePool _cities;

    public ProgressPersistence(CityCollectionSavegame savegame, ICityPersistencePool cities, IDisposer disposer)
    {
        _cities = cities;
        var current = new ReactiveProperty<CityId>((CityId)savegame.CurrentCityId).AddTo(disposer);
        current.SkipLatestValueOnSubscribe().Subscribe(c => savegame.CurrentCityId = (int)c).AddTo(disposer);
        CurrentCityId = current;
    }

    public IReactiveProperty<CityId> CurrentCityId { get; }

    public bool TryExitEventCity()
    {
        if (CurrentCityId.Value != CityId.EventCity)
            return false;
        CurrentCityId.Value = _cities.UnlockedCities.Where(c => c != CityId.EventCity).OrderByDescending(c => (int)c).First();
        return true;
    }
}
