using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>The area panel's and the unlock panel's views, made once in the game root and shown by each city's controllers.</summary>
public sealed class AreaPanelViewsInstaller : IInstaller
{
    /// <summary>Every panel view bound here; each has a controller in the level scope.</summary>
    public static IReadOnlyList<Type> PanelViews { get; } = [typeof(AreaInfoPanelView), typeof(UnlockableAreaPanelView)];

    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindPrefab(static () => new AreaInfoPanelView());
        scope.BindPrefab(static () => new UnlockableAreaPanelView());
    }
}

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
        scope.Bind<FireStationBubblesController>().AsInterfaces();
        scope.Bind<StationWorldPanelsController>().AsInterfaces();
    }
}

/// <summary>A tap on a room opens its area panel: at the expansion on its building site, else at its items.</summary>
public sealed class AreaTapController
{
    public AreaTapController(IEnumerable<FireStationView> stations, IAreaInfoPanelModel panel, IDisposer disposer)
    {
        foreach (var station in stations)
        {
            foreach (var area in station.Areas)
            {
                var id = new AreaId(station.FireStationId, area.AreaType);
                area.OnClick.Subscribe(tab => panel.OpenPanelForArea(id, ToTab(tab))).AddTo(disposer);
            }
        }
    }

    public static AreaInfoPanelTabType ToTab(AreaPanelTab tab) => tab switch
    {
        AreaPanelTab.Expand => AreaInfoPanelTabType.Expand,
        _ => AreaInfoPanelTabType.Upgrade,
    };
}
