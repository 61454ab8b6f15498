using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.CatRescue.Persistence;

/// <summary>The daily cycle of each city, made on first use and the same object afterwards.</summary>
public interface ITimePersistencePool
{
    ITimePersistence GetPersistence(CityId cityId);
}

/// <summary>
/// Gives a city never seen its first start now and no last end, so its first run counts as a new day. Entries are
/// added one by one where they lack, so a section in which only some of a city's entries survived is completed.
/// </summary>
public sealed class TimePersistencePool(TimeSavegame section, ILocalTimeModel clock, IFactory<CityId, TimeSavegame, TimePersistence> factory)
    : ITimePersistencePool
{
    private readonly Dictionary<CityId, ITimePersistence> _cities = [];

    public ITimePersistence GetPersistence(CityId cityId)
    {
        if (_cities.TryGetValue(cityId, out var persistence))
            return persistence;
        section.SessionFirstStartGameTimestamp.TryAdd(cityId, clock.TimeNow.Ticks);
        section.SessionEndGameTimestamp.TryAdd(cityId, 0);
        section.SessionCount.TryAdd(cityId, 0);
        section.SessionInEventTimestamp.TryAdd(cityId, 0);
        section.SessionCompletedEventTimestamp.TryAdd(cityId, 0);
        section.SessionStartGameTimestamp.TryAdd(cityId, 0);
        return _cities[cityId] = factory.Create(cityId, section);
    }
}
