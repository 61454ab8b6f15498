using Pyrelane.Foundation.Scopes;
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
/// boosts, the floating texts, the countdowns, the tree ticker, and the stations' lines; and the scene's staff layout,
/// line views and roads, through which staff walk and vehicles drive. Calls and trips follow the standard tuning
/// unless other is given.
/// </summary>
[Requires(typeof(ICityFireStations), typeof(IQueueModelPoolProvider), typeof(IStationStaffScene), typeof(IDrivingPathProvider))]
public sealed class OperationsInstaller(IIncidentsConfig? incidents = null, IDrivingSystemConfig? driving = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(incidents ?? IncidentsConfig.Standard).As<IIncidentsConfig>();
        scope.Install(new QueueInstaller());
        scope.Install(new ActorBehaviourInstaller());
        scope.Install(new OperationsFactoriesInstaller());
        scope.BindInstance(driving ?? DrivingSystemConfig.Standard).As<IDrivingSystemConfig>();
        scope.Bind<IncidentInitializer>().AsInterfaces();
        scope.Bind<PhoneCallDispatchModel>().AsInterfaces();
        scope.Bind<PhoneOperatorStaffSpawner>().AsInterfaces();
        scope.Bind<DrivingController>().AsInterfacesAndSelf();
        scope.Bind<GoToDrivingStepController>().AsInterfaces();
        scope.Bind<WaitDrivingStepController>().AsInterfaces();
    }
}
