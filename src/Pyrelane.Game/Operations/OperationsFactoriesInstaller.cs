/*
 * Registers the factories and helpers from which a station's calls, phones, operators, staff and
 * vehicles are built. OperationsInstaller installs it before binding the running parts, such as
 * PhoneOperatorStaffSpawner, that draw on these factories. AsSelf offers a type under its own
 * class and AsInterfaces under the interfaces it implements, so a binding's form has to match the
 * type its consumers' constructors ask for.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations;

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
        // The constructor of PhoneOperatorStaffModelPool takes this factory by its class, hence
        // AsSelf.
        scope.Bind<PhoneOperatorStaffModel.Factory>().AsSelf();
        // Its Create passes on only the phone pool and the station's persistence; the scope
        // supplies the pool's other arguments, among them the operator factory bound above.
        scope.Bind<PhoneOperatorStaffModelPool.Factory>().AsInterfaces();
        scope.Bind<PhoneOperatorStaffHiringModel.Factory>().AsSelf();
        // PhoneOperatorStaffSpawner takes this class directly and calls Create once for each
        // operator model, present or added later.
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
