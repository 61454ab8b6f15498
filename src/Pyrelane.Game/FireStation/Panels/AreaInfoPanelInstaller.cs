using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Panels.Hiring;
using Pyrelane.Game.FireStation.Panels.Upgrade;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>
/// For the level scope, after the camera: the area panel's model, configuration and controller, the unlock panel's
/// model and controller, the taps on rooms that open the area panel, the stations' bubbles on the HUD, their building sites and the
/// floating cards of what is being built.
/// </summary>
public sealed class AreaInfoPanelInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AreaInfoPanelModel>().AsInterfaces();
        scope.Bind<AreaInfoPanelConfig>().AsInterfaces();
        scope.Bind<StatSettingsProvider>().AsInterfaces();
        scope.Bind<StaffConfig>().AsInterfaces();
        scope.Bind<AreaPanelCamera>().AsInterfaces();
        scope.Bind<InstantSkipButtonController.Factory>().AsSelf();
        scope.Bind<AreaInfoPanelServices>().AsSelf();
        scope.Bind<AreaInfoPanelController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<UnlockableAreaPanelModel>().AsInterfaces();
        scope.Bind<UnlockableAreaPanelController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<AreaTapController>().AsSelf().NonLazy();
        scope.BindInstance<IFireStationNavigationBubbleConfig>(new FireStationNavigationBubbleConfig());
        scope.Bind<FireStationBubbleViewPool>().AsInterfaces();
        scope.Bind<NextStationHint>().AsSelf();
        scope.Bind<FireStationBubblesController>().AsInterfaces();
        scope.Bind<StationBubblesAfterIntroduction>().AsInterfaces();
        scope.Bind<StationWorldPanelsController>().AsInterfaces();
    }
}
