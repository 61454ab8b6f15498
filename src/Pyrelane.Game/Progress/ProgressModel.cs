using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;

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

/// <summary>The city whose level is loaded.</summary>
public interface IActiveCityIdProvider
{
    CityId ActiveCityId { get; }
}

/// <summary>Where the player is: the city the next load opens, the loaded one, and the current one with its event theme.</summary>
public interface IProgressModel : IActiveCityIdProvider
{
    /// <summary>Setting it writes the savegame at once and loads nothing; the city switch reloads the level.</summary>
    IReactiveProperty<CityId> CurrentCityId { get; }

    IReadOnlyReactiveProperty<FullCityId> CurrentFullCityId { get; }

    void TryExitEventCity();
}

/// <summary>Lives with the level: the loaded city is the current one when the level was built.</summary>
public sealed class ProgressModel : IProgressModel
{
    private readonly IProgressPersistence _persistence;

    public ProgressModel(IProgressPersistence persistence, IEventCityPersistencePool eventCities, IDisposer disposer)
    {
        _persistence = persistence;
        ActiveCityId = persistence.CurrentCityId.Value;
        CurrentFullCityId = persistence.CurrentCityId
            .Select(c => c == CityId.EventCity ? new FullCityId(ThemeOf(eventCities)) : new FullCityId(c))
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public CityId ActiveCityId { get; }

    public IReactiveProperty<CityId> CurrentCityId => _persistence.CurrentCityId;

    public IReadOnlyReactiveProperty<FullCityId> CurrentFullCityId { get; }

    public void TryExitEventCity() => _persistence.TryExitEventCity();

    /// <summary>The theme of the current stored event; the tropical one when none is current or stored.</summary>
    public static EventTheme ThemeOf(IEventCityPersistencePool eventCities) =>
        eventCities.Current?.MetaPersistence.Theme ?? EventTheme.TropicalCity;
}
