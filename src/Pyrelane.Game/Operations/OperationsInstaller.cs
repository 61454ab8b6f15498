using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Operations;

/// <summary>
/// For the level scope: every factory a station uses to build its operations (calls, phones, operators, staff,
/// vehicles, dispatch, hiring), the staff routine, and the level's running parts: call spawning, phone dispatch and the
/// vehicles' trips. The scope must offer the loaded city's stations and cash, the station stats, the staff table, the
/// boosts, the floating texts, the countdowns, the tree ticker, the scene's staff layout, line views and roads, and
/// the trips of every city. The running parts are bound only in a level whose scene places its stations.
/// </summary>
public sealed class OperationsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<IIncidentsConfig>())
            scope.BindInstance<IIncidentsConfig>(IncidentsConfig.Standard);
        scope.Install(new QueueInstaller());
        scope.Install(new ActorBehaviourInstaller());
        scope.Install(new OperationsFactoriesInstaller());
        if (!scope.HasBinding<IQueueModelPoolProvider>())
            scope.Bind<CityQueueModelPools>().AsInterfaces();
        if (!scope.HasBinding<IDrivingSystemConfig>())
            scope.BindInstance<IDrivingSystemConfig>(DrivingSystemConfig.Standard);
        if (!scope.HasBinding<ICityFireStations>() && scope.HasBinding<ICityModel>() && scope.HasBinding<IFireStationModels>())
            scope.Bind<CityFireStations>().AsInterfaces();
        // Staff walk and vehicles drive through the stations' scene: a level without one, such as the empty city, or
        // one whose scene does not place its stations yet, has nothing to run.
        if (!scope.HasBinding<ICityFireStations>() || !scope.HasBinding<IStationStaffScene>()
            || !scope.HasBinding<IDrivingPathProvider>())
            return;
        scope.Bind<IncidentInitializer>().AsInterfaces();
        scope.Bind<PhoneCallDispatchModel>().AsInterfaces();
        scope.Bind<PhoneOperatorStaffSpawner>().AsInterfaces();
        scope.Bind<DrivingController>().AsInterfacesAndSelf();
        scope.Bind<GoToDrivingStepController>().AsInterfaces();
        scope.Bind<WaitDrivingStepController>().AsInterfaces();
    }
}
