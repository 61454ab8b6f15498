using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Hud;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Rewards;
using Pyrelane.Game.FireEmergency.Scene;
using Pyrelane.Game.FireEmergency.Unlock;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.SeasonPass;

namespace Pyrelane.Game.FireEmergency;

/// <summary>
/// A city's fire emergency: its hub, when it opens, where won chests go, the four chest slots and the flags of the
/// premium chest queue, its panels, its HUD bubble and the battle's stages. The queue follows the season the season pass binds.
/// </summary>
[Requires(typeof(ICurrentSeasonPassProvider))]
public sealed class FireEmergencyInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<int, IFireEmergencyChestSlotPersistence, FireEmergencyChestSlotModel>();
        scope.Bind<FireEmergencyFeatureModel>().AsInterfacesAndSelf();
        scope.Bind<FireEmergencySceneCover>().AsInterfaces();
        scope.Bind<FireEmergencyUnlockModel>().AsInterfaces();
        scope.Bind<FireEmergencyBattleRewardStrategy>().AsInterfaces();
        scope.BindFactory<int, RewardedChestHandlingOption, FireEmergencyRewardChestModel>();
        scope.Bind<FireEmergencyPendingChestHandOut>().AsInterfaces();
        scope.Bind<FireEmergencyChestQueueModel>().AsInterfaces();
        scope.Bind<FireEmergencyChestSlotModelPool>().AsInterfaces();
        scope.Bind<FireEmergencyListController.Factory>().AsSelf();
        scope.Bind<FireEmergencyChestSlotController.Factory>().AsSelf();
        scope.Bind<FireEmergencyChestInventoryController.Factory>().AsSelf();
        scope.Bind<FireEmergencyLockedController.Factory>().AsSelf();
        scope.Bind<FireEmergencyUnlockHint>().AsSelf();
        scope.Bind<FireEmergencyUnlockWayOnAction>().AsSelf();
        scope.Bind<FireEmergencyPanelController>().AsSelf().As<IInitializable>();
        scope.Bind<ChestSlotSkip>().AsSelf();
        scope.Bind<FireEmergencyChestSlotConfirmationPanelController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<FireEmergencyInfoPanelController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<FireEmergencyBubbleController>().AsSelf().As<IInitializable>();
        scope.Bind<ChestCanBeOpenedNotificationSource>().AsInterfaces();
        // The battle's stages stand in the level's scene; camera switching knows their cameras from the start.
        scope.Bind<FireEmergencySceneView>().AsSelf();
        scope.BindMethod(static s => s.Resolve<FireEmergencySceneView>().SelectionCamera).As<CameraView>();
        scope.BindMethod(static s => s.Resolve<FireEmergencySceneView>().CityCamera).As<CameraView>();
    }
}
