using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.CatRescue.Analytics;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.CatRescue.Panel;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Shell.Popups;

namespace Pyrelane.Game.CatRescue;

/// <summary>
/// A city's cat rescue: who takes part, the day's model, the panel that pays the pot and the HUD button. The rescue
/// keeps the local clock's time, so its tick and the panel's countdown run on unscaled time, also while the game
/// stands still behind a panel.
/// </summary>
public sealed class CatRescueInstaller(CatRescueConfig? config = null) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(config ?? CatRescueConfig.Shipped).AsSelf().As<ICatRescueConfig>();
        scope.Bind<CatRescuePayLoadFactory>().AsInterfaces();
        scope.Bind<CatRescueActivationModel>().AsInterfaces();
        scope.BindMethod(static s => s.Instantiate<CatRescueModel>(s.Resolve<FrameDriver>().UnscaledScheduler))
            .As<ICatRescueModel>().As<IStreetEventResolvedListener>().As<IInitializable>();
        scope.Bind<CatRescuePanelModel>().AsInterfaces();
        scope.Bind<CatRescueStartPopupTrigger>().AsSelf().As<IGameStartPopupTriggerProvider>();
        scope.BindMethod(static s => s.Instantiate<CatRescuePanelController>(s.Resolve<FrameDriver>().UnscaledScheduler))
            .AsSelf().As<IInitializable>();
        scope.Bind<CatRescueButtonController>().AsSelf().NonLazy();
    }
}
