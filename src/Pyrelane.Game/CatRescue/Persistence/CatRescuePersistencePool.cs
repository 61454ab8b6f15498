using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.CatRescue.Persistence;

/// <summary>The cat rescue of each city, made on first use and the same object afterwards.</summary>
public interface ICatRescuePersistencePool
{
    ICatRescuePersistence GetPersistence(CityId cityId);
}

/// <summary>
/// Gives a city never seen an untouched rescue. Entries are added one by one where they lack, so a stored section
/// in which only some of a city's entries survived keeps those and is completed.
/// </summary>
public sealed class CatRescuePersistencePool(CatRescueSavegame section, IFactory<CityId, CatRescueSavegame, CatRescuePersistence> factory)
    : ICatRescuePersistencePool
{
    private readonly Dictionary<CityId, ICatRescuePersistence> _cities = [];

    public ICatRescuePersistence GetPersistence(CityId cityId)
    {
        if (_cities.TryGetValue(cityId, out var persistence))
            return persistence;
        section.CollectedCatAmount.TryAdd(cityId, 0);
        section.RewardAmount.TryAdd(cityId, 0.0);
        section.ReceivedReward.TryAdd(cityId, false);
        return _cities[cityId] = factory.Create(cityId, section);
    }
}
