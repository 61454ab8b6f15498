using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>
/// The current city's economy records in its level: the ad boost, the consumable boosts and the idle record, each
/// opened over the city's savegame record so that every change lands in it at once.
/// </summary>
public sealed class CityEconomyPersistenceInstaller(IProgressPersistence progress, ICityPersistencePool cities) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        var record = cities.GetCityPersistence(progress.CurrentCityId.Value).Savegame;
        scope.Bind<AdBoostPersistence>().AsInterfaces().WithArguments(record.AdBoost);
        scope.Bind<TimedBoostPersistence.Factory>().AsInterfaces();
        scope.Bind<TimedBoostPoolPersistence>().AsInterfaces().WithArguments(record.TimedBoostPoolSavegame);
        scope.Bind<IdlePersistence>().AsInterfaces().WithArguments(record.IdleSavegame);
    }
}

/// <summary>
/// The level's income over time: the offline measurement and store, what boosts add to an absence, every station's
/// idle figures, the offer and the hourly profit, and the panels that show the offer.
/// </summary>
public sealed class IdleInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<IIdleCashConfig>())
            scope.BindInstance(new IdleCashConfig()).As<IIdleCashConfig>();
        if (!scope.HasBinding<IIdleItemExtensionData>())
            scope.Bind<IdleItemExtensionData>().AsInterfaces();
        scope.Bind<OfflineTimer>().AsInterfaces();
        scope.Bind<IdleCashOfflineSecondsModel>().AsInterfaces();
        scope.Bind<BoostIdleCashCalculator>().AsInterfaces();
        scope.Bind<BoostIntervalHelper>().AsInterfaces();
        scope.Bind<TimedBoostIdleCashModel>().AsInterfaces();
        scope.Bind<StationIdleCashServices>().AsSelf();
        scope.Bind<IdleCashModel>().AsInterfaces().NonLazy();
        scope.Bind<HourlyIncomeModel>().AsInterfaces();
        scope.Bind<IdleCashGainedPanelController>().AsInterfaces().NonLazy();
        scope.Bind<IdleCashPanelController>().AsInterfacesAndSelf().NonLazy();
    }
}
