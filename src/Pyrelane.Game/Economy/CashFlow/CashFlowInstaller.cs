using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.Economy.CashFlow.Wages;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>For the level scope: the city's figures and the factory of every station's, which each station calls.</summary>
public sealed class CashFlowInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<StatsCalculator>().AsInterfaces();
        scope.Bind<WagesPerSecondCalculator>().AsInterfaces();
        scope.Bind<FireGarageResolutionDurationAdjustmentProvider.Factory>().AsSelf();
        scope.Bind<CashFlowServices>().AsSelf();
        scope.Bind<CityCashFlowProvider>().AsInterfaces();
        scope.Bind<FireStationCashFlowProvider.Factory>().AsInterfaces();
    }
}
