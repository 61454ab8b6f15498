using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Currencies;

/// <summary>The cash of every city, made on first request.</summary>
public interface ICashPersistencePool
{
    ICashPersistence GetPersistence(CityId cityId);
}

/// <summary>Gives a city its starting cash the first time its balance is asked for, and never resets a balance that exists.</summary>
public sealed class CashPersistencePool(CashSavegame savegame, IFactory<CityId, CashSavegame, CashPersistence> factory)
    : ICashPersistencePool
{
    private readonly Dictionary<CityId, ICashPersistence> _cities = [];

    public ICashPersistence GetPersistence(CityId cityId)
    {
        if (_cities.TryGetValue(cityId, out var persistence))
            return persistence;
        EnsureEntry(savegame, cityId);
        return _cities[cityId] = factory.Create(cityId, savegame);
    }

    /// <summary>Gives <paramref name="cityId"/> its starting cash unless it already has a balance.</summary>
    public static void EnsureEntry(CashSavegame savegame, CityId cityId) =>
        savegame.Cash.TryAdd((int)cityId, CashPersistence.KCityInitialCash);
}
