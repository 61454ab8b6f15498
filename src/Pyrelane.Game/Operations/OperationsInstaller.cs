using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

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

/// <summary>The factories and shared helpers of the operations, without anything that starts by itself.</summary>
public sealed class OperationsFactoriesInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<IncidentModel.Factory>().AsInterfaces();
        scope.Bind<IncidentModelPool.Factory>().AsInterfaces();
        scope.Bind<IncidentsPoolPersistence.Factory>().AsInterfaces();
        scope.Bind<IncidentSpawnModel.Factory>().AsSelf();
        scope.Bind<IncidentAssignmentHandler>().AsInterfaces();
        scope.Bind<IncidentDispatchModel.Factory>().AsSelf();
        scope.Bind<IncidentDispatchModelPool.Factory>().AsInterfaces();
        scope.Bind<PhoneModel.Factory>().AsSelf();
        scope.Bind<PhoneModelPool.Factory>().AsInterfaces();
        scope.Bind<PhoneOperatorStaffModel.Factory>().AsSelf();
        scope.Bind<PhoneOperatorStaffModelPool.Factory>().AsInterfaces();
        scope.Bind<PhoneOperatorStaffHiringModel.Factory>().AsSelf();
        scope.Bind<PhoneOperatorStaffActorController.Factory>().AsSelf();
        scope.Bind<StaffPersistence.Factory>().AsInterfaces();
        scope.Bind<CrewActivityTrackerModelPool.Factory>().AsInterfaces();
        scope.Bind<CooldownAreaDecider>().AsInterfaces();
        scope.Bind<EmergencyStaffModel.Factory>().AsInterfaces();
        scope.Bind<EmergencyStaffModelPool.Factory>().AsInterfaces();
        scope.Bind<EmergencyStaffHiringModel.Factory>().AsSelf();
        scope.Bind<StaffHiringModelFactory>().AsSelf();
        scope.Bind<StaffHiringModelPool.Factory>().AsInterfaces();
        scope.Bind<EmergencyVehicleModel.Factory>().AsInterfaces();
        scope.Bind<EmergencyVehicleModelPool.Factory>().AsInterfaces();
        scope.Bind<EmergencyVehicleResolvingStateModel.Factory>().AsInterfaces();
        scope.Bind<EmergencyVehicleController.Factory>().AsSelf();
        scope.Bind<DrivingVehicleModel.Factory>().AsInterfaces();
        scope.Bind<DrivingVehicleController.Factory>().AsSelf();
        scope.Bind<EmergencyStaffBehaviourTreeFactory>().AsInterfaces();
        scope.Bind<EmergencyStaffActorController.Factory>().AsSelf();
        scope.Bind<EmergencyStaffSpawnPositionProvider>().AsInterfaces();
        scope.Bind<EmergencyStaffSpawner.Factory>().AsSelf();
        scope.Bind<IdlingStaffProvider>().AsInterfaces();
    }
}

/// <summary>The line pool of each station of the loaded city.</summary>
public sealed class CityQueueModelPools(ICityFireStations city) : IQueueModelPoolProvider
{
    public IQueueModelPool GetQueueModelPool(int fireStationId) => city.GetFireStation(fireStationId).QueueModelPool;
}

/// <summary>The loaded city's stations as the operations walk them: the city's id, and its stations as they were built.</summary>
public sealed class CityFireStations(ICityModel city, IFireStationModels stations) : ICityFireStations
{
    public CityId CityId => city.CityId;

    public IReadOnlyList<IFireStationModel> FireStations => stations.FireStations;

    public IFireStationModel GetFireStation(int fireStationId) => stations.GetFireStation(fireStationId);
}
