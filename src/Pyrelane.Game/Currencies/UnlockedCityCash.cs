using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Currencies;

/// <summary>A city that is unlocked starts with its starting cash, unless it already has a balance.</summary>
public sealed class UnlockedCityCash(CashSavegame savegame, ICityPersistencePool cities, IDisposer disposer) : IInitializable
{
    public void Initialize() =>
        cities.UnlockedCities.ObserveAdd().Subscribe(e => CashPersistencePool.EnsureEntry(savegame, e.Value)).AddTo(disposer);
}
