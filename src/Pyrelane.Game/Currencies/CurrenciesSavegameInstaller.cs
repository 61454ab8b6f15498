using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Currencies;

/// <summary>The currencies' part of the savegame scope, over the loaded savegame's two sections.</summary>
public sealed class CurrenciesSavegameInstaller(CashSavegame cash, GemsSavegame gems) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(cash);
        scope.BindInstance(gems);
        scope.BindFactory<CityId, CashSavegame, CashPersistence>();
        scope.Bind<CashPersistencePool>().AsInterfaces();
        scope.Bind<GemsPersistence>().AsInterfaces();
        scope.Bind<PremiumCurrencyModel>().AsInterfaces();
    }
}
