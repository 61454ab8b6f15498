using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.Economy.Offline.Calculation;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Shell.Popups;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>
/// The level's income over time: the offline measurement and store, what boosts add to an absence, every station's
/// idle figures, the offer and the hourly profit, and the panels that show the offer. The idle-time items' extensions
/// come from the game-wide tables.
/// </summary>
[Requires(typeof(IIdleItemExtensionData))]
public sealed class IdleInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new IdleCashConfig()).As<IIdleCashConfig>();
        scope.Bind<OfflineTimer>().AsInterfaces();
        scope.Bind<IdleCashOfflineSecondsModel>().AsInterfaces();
        scope.Bind<BoostIdleCashCalculator>().AsInterfaces();
        scope.Bind<BoostIntervalHelper>().AsInterfaces();
        scope.Bind<TimedBoostIdleCashModel>().AsInterfaces();
        scope.Bind<StationIdleCashServices>().AsSelf();
        scope.Bind<IdleCashModel>().AsInterfaces().NonLazy();
        scope.Bind<HourlyIncomeModel>().AsInterfaces();
        scope.Bind<IdleCashGainedPanelController>().AsInterfaces().NonLazy();
        scope.Bind<IdleCashStartPopupTrigger>().AsSelf().As<IGameStartPopupTriggerProvider>();
        scope.Bind<IdleCashPanelController>().AsInterfacesAndSelf().NonLazy();
    }
}
